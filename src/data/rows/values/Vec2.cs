namespace VeldrinConfig;

/// <summary>A map size or a map cell.</summary>
public sealed class Vec2
{
    [Column(0)]
    public int X;

    [Column(1)]
    public int Y;
}
