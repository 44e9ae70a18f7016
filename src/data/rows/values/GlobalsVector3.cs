namespace VeldrinConfig;

/// <summary>A point or an offset.</summary>
public sealed class GlobalsVector3
{
    [Column(0)]
    public float x;

    [Column(1)]
    public float y;

    [Column(2)]
    public float z;
}
