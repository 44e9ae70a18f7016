namespace VeldrinConfig;

/// <summary>A range of whole numbers.</summary>
public sealed class RangeIntValue
{
    [Column(0)]
    public int Min;

    [Column(1)]
    public int Max;
}
