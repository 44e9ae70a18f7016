namespace VeldrinConfig;

/// <summary>A range of fractions.</summary>
public sealed class RangeFloatValue
{
    [Column(0)]
    public float Min;

    [Column(1)]
    public float Max;
}
