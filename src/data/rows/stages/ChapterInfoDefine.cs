namespace VeldrinConfig;

/// <summary>One main-line chapter.</summary>
[KeyedBy(nameof(Chapter))]
public sealed class ChapterInfoDefine
{
    [Column(0)]
    public int Chapter;

    [Column(1)]
    public string ChapterName = "";

    [Column(2), Translated(FunctionType.ChapterInfo, nameof(ChapterName))]
    public LocalItem LocalChapterName = new();

    [Column(3), Names(AssetColumn.Rig)]
    public string SpinePath = "";

    [Column(4)]
    public int HeroMaxLevel;

    /// <summary>The number of the last stage.</summary>
    [Column(5)]
    public int MaxStageIndex;

    [Column(6)]
    public int StaminaCost;

    [Column(7)]
    public List<RewardItem> FirstRewardItems = [];

    [Column(8)]
    public AtlasStructure ChapterImage = new();

    /// <summary>0 while the chapter cannot be entered.</summary>
    [Column(9)]
    public int Open;
}
