namespace VeldrinConfig;

/// <summary>The hero's level thresholds inside a run.</summary>
[KeyedBy(nameof(Level))]
public sealed class HeroLevelInStageDefine
{
    [Column(0)]
    public int Level;

    /// <summary>The total experience that reaches this level.</summary>
    [Column(1)]
    public int ExpNeed;
}
