/// <summary>Shows, for each series of the run, which of its cards the hero holds and which can still be had.</summary>
public sealed class UISkillCardGroup : Component
{
    private const int SeriesFinalUnlock = 3;
    private const int SeriesAllCount = 4;

    /// <summary>Says how many more series may get a White card.</summary>
    [Authored]
    public Node chosenTips = null!;

    [Authored]
    public bool showChosenTips = true;

    [Authored]
    public Label tipTxt = null!;

    [Authored]
    public UISkillSeries[] uiSkillSeries = [];

    private IEnumerable<UISkillSeries> ShownSeries => uiSkillSeries.Where(static row => row.Node.Active);

    /// <summary>Gives each series of the run a row.</summary>
    public void InitData()
    {
        var inRun = SkillCardManager.Instance.allSkillInChapterDict.Keys.Order().ToList();
        foreach (var (index, row) in uiSkillSeries.Index())
        {
            row.Node.Active = index < inRun.Count;
            if (row.Node.Active)
                row.SetSeries(inRun[index]);
        }
    }

    public void Refresh()
    {
        var whiteSkillNum = 0;
        foreach (var row in ShownSeries)
        {
            var owned = SkillCardManager.Instance.currentOwnedSkillsDict.GetValueOrDefault(row.SkillSeries) ?? [];
            if (row.SetSkillCardDisplay(owned))
                whiteSkillNum++;
            row.SetSkillUnlock(owned.Count >= SeriesFinalUnlock);
            row.SetIconColor(owned.Count >= SeriesAllCount);
        }
        SetSelectableDisplay(whiteSkillNum);
    }

    private void SetSelectableDisplay(int whiteSkillNum)
    {
        // Taking several cards at once can pass the limit.
        var left = SkillCardManager.Instance.WhiteSkillMaxNum - whiteSkillNum;
        chosenTips.Active = showChosenTips && left > 0;
        tipTxt.Text = $"{left}";
        if (left > 0)
            return;
        foreach (var row in ShownSeries)
            row.SetSkillIconNotAvailable();
    }
}
