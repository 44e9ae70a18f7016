namespace VeldrinConfig;

/// <summary>Which skill series a chapter offers in a run.</summary>
[KeyedBy(nameof(Chapter))]
public sealed class SkillSeriesInChapterDefine
{
    [Column(0)]
    public int Chapter;

    [Column(1)]
    public List<SkillSeries> CertainSeries = [];

    [Column(2)]
    public List<SkillSeries> PossibleSeries = [];

    [Column(3)]
    public int TotalCount;

    [Column(4)]
    public List<SkillSeries> UnlockSeries = [];
}
