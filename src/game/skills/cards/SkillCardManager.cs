using CardsBySeries = System.Collections.Generic.OrderedDictionary<
    VeldrinConfig.SkillSeries,
    System.Collections.Generic.List<SkillCardInfo>
>;

/// <summary>The cards of the present run: which exist, which may still be offered and which were taken.</summary>
public sealed class SkillCardManager : Singleton<SkillCardManager>
{
    private const int CardsInSeries = 4;

    /// <summary>Every card of the hall's arrangement.</summary>
    public CardsBySeries allSkillDict { get; } = [];
    public Dictionary<int, SkillCardInfo> allSkillsDictionary { get; } = [];

    /// <summary>The series of this run, in ascending order.</summary>
    public CardsBySeries allSkillInChapterDict { get; private set; } = [];
    public List<SkillCardInfo> allSkillInChapter { get; private set; } = [];
    public List<SkillCardInfo> currentSkillsInPool { get; private set; } = [];
    public CardsBySeries currentOwnedSkillsDict { get; private set; } = [];

    /// <summary>How many series hold a taken White card.</summary>
    public int whiteSkillNum => currentOwnedSkillsDict.Values.Count(cards => cards.Exists(IsWhite));

    /// <summary>At this many of them, no more White cards are offered.</summary>
    public int WhiteSkillMaxNum { get; private set; }

    public void Init() =>
        WhiteSkillMaxNum = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.SettingInGame)!.Int_Arg0;

    public void SetAllSkillsDict()
    {
        allSkillDict.Clear();
        allSkillsDictionary.Clear();
        var arrangement = SkillHallController.Instance.HallModel.currentSkillPool;
        foreach (var (place, row) in arrangement.Index())
        {
            if (row is null)
                continue;
            var card = new SkillCardInfo(row, SkillSeries.Series1 + place / CardsInSeries);
            File(card, allSkillDict);
            allSkillsDictionary.TryAdd(row.SkillID, card);
        }
    }

    /// <summary>Starts a run with the series of a chapter. A chapter without a row offers them all.</summary>
    public void GenerateSkillSeriesBaseOnChapter(int chapter)
    {
        SetAllSkillsDict();
        var row = ConfigHelper.tableConfig.GetSkillSeriesInChapterByChapter(chapter);
        StartRun(
            row is null ? allSkillDict.Keys : ChooseSeries(row),
            card => card.skillGrade is SkillGrade.White or SkillGrade.Black
        );
    }

    public void GenerateSkillSeriesForSpecialChapter()
    {
        SetAllSkillsDict();
        StartRun(allSkillDict.Keys, card => !IsFinal(card));
    }

    /// <summary>Draws an offer without changing the pool; null when the pool is empty.</summary>
    public List<SkillCardInfo>? GetRandomCardFromPool(
        int count,
        bool needFinalSkill = false,
        bool banFinalSkill = false
    )
    {
        if (currentSkillsInPool.Count == 0)
            return null;
        List<SkillCardInfo> candidates = [.. currentSkillsInPool];
        List<SkillCardInfo> offer = [];
        if (needFinalSkill && candidates.Find(IsFinal) is { } final)
        {
            candidates.Remove(final);
            offer.Add(final);
        }
        while (offer.Count < count && candidates.Count > 0)
        {
            var card = TakeAny(candidates);
            if (!(banFinalSkill && IsFinal(card)))
                offer.Add(card);
        }
        return offer;
    }

    public void OnGetSkillCardFromPool(SkillCardInfo card)
    {
        if (!currentSkillsInPool.Remove(card))
            return;
        File(card, currentOwnedSkillsDict);
        if (IsFinal(card))
            return;

        var series = allSkillDict[card.skillSeries];
        if (GetSeriesOwnedCount(card.skillSeries) + 1 == series.Count && series.Find(IsFinal) is { } final)
            currentSkillsInPool.Add(final);
        if (IsWhite(card) && whiteSkillNum >= WhiteSkillMaxNum)
            currentSkillsInPool.RemoveAll(IsWhite);
    }

    /// <returns>Whether the skill is a card of the hall's arrangement.</returns>
    public bool OnGetSkillCardFromPool(int skillID)
    {
        if (GetSkillCard(skillID) is not { } card)
            return false;
        OnGetSkillCardFromPool(card);
        return true;
    }

    public int GetSeriesOwnedCount(SkillSeries series) => currentOwnedSkillsDict.GetValueOrDefault(series)?.Count ?? 0;

    public SkillCardInfo? GetSkillCard(int skillID) => allSkillsDictionary.GetValueOrDefault(skillID);

    private static bool IsWhite(SkillCardInfo card) => card.skillGrade == SkillGrade.White;

    private static bool IsFinal(SkillCardInfo card) => card.skillGrade == SkillGrade.Final;

    private static void File(SkillCardInfo card, CardsBySeries cards)
    {
        cards.TryAdd(card.skillSeries, []);
        cards[card.skillSeries].Add(card);
    }

    private static T TakeAny<T>(List<T> items)
    {
        var index = Rand.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    // A pick that is missing from the hall, or already certain, is used up all the same.
    private IEnumerable<SkillSeries> ChooseSeries(SkillSeriesInChapterDefine row)
    {
        var chosen = row.CertainSeries.FindAll(allSkillDict.ContainsKey);
        List<SkillSeries> possible = [.. row.PossibleSeries];
        for (var picks = row.TotalCount - chosen.Count; picks > 0 && possible.Count > 0; picks--)
            chosen.Add(TakeAny(possible));
        return allSkillDict.Keys.Where(chosen.Contains);
    }

    private void StartRun(IEnumerable<SkillSeries> series, Predicate<SkillCardInfo> isOffered)
    {
        allSkillInChapterDict = new(series.Select(key => KeyValuePair.Create(key, allSkillDict[key])));
        allSkillInChapter = [.. allSkillInChapterDict.Values.SelectMany(cards => cards)];
        currentSkillsInPool = allSkillInChapter.FindAll(isOffered);
        currentOwnedSkillsDict = [];
    }
}
