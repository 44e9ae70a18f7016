/// <summary>One series of the grid: its emblem, and a place for each of its cards.</summary>
public sealed class UISkillSeries : Component
{
    [Authored]
    public Image skillSeriesIcon = null!;

    /// <summary>Tints the emblem of a complete series.</summary>
    [Authored]
    public Color UnlockSeriesColor = Color.FromBytes(253, 210, 0);

    /// <summary>The Final card's place comes last.</summary>
    [Authored]
    public UISkillIcon[] skillInSeries = [];

    public SkillSeries SkillSeries { get; private set; }

    public void SetSeries(SkillSeries series)
    {
        SkillSeries = series;
        skillSeriesIcon.Sprite = SkillPictures.SeriesIcon(series);
    }

    /// <summary>Puts each card in the first free place of its grade. True when a White one is among them.</summary>
    public bool SetSkillCardDisplay(List<SkillCardInfo> cards)
    {
        foreach (var icon in skillInSeries)
            icon.ClearData();
        foreach (var card in cards)
            FreePlace(card.skillGrade)?.SetData(card.skillDefine.SkillID);
        return skillInSeries.Any(static icon => icon is { grade: SkillGrade.White, HasSkill: true });
    }

    public void SetSkillUnlock(bool unlock) => skillInSeries[^1].SetIconUnlock(unlock);

    public void SetSkillIconNotAvailable() => FreePlace(SkillGrade.White)?.SetIconAvailable(false);

    public void SetIconColor(bool collectAll) => skillSeriesIcon.Color = collectAll ? UnlockSeriesColor : Color.White;

    private UISkillIcon? FreePlace(SkillGrade grade) =>
        Array.Find(skillInSeries, icon => icon.grade == grade && !icon.HasSkill);
}
