namespace VeldrinConfig;

/// <summary>One special mode; rows stand in the order of <see cref="SpecialChapterType"/>.</summary>
[KeyedBy(nameof(ChapterName))]
public sealed class SpecialChapterInfoDefine
{
    [Column(0)]
    public SpecialChapterType ChapterName;

    /// <summary>Chapters to clear before the mode opens.</summary>
    [Column(1)]
    public int UnlockRequirement;

    [Column(2)]
    public int EnergyCost;

    [Column(3)]
    public int DailyLimit;

    [Column(4)]
    public int HeroMaxLevel;

    [Column(5)]
    public AtlasStructure ChapterImage = new();

    [Column(6)]
    public string ChapterDescription = "";

    [Column(7)]
    public int Open;
}
