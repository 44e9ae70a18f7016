namespace VeldrinConfig;

/// <summary>The icon of a skill series.</summary>
[KeyedBy(nameof(SkillSeries))]
public sealed class SkillSeriesInfoDefine
{
    [Column(0)]
    public SkillSeries SkillSeries;

    [Column(1)]
    public AtlasStructure Icon = new();
}
