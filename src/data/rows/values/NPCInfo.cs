namespace VeldrinConfig;

/// <summary>A character met in a stage.</summary>
public sealed class NPCInfo
{
    [Column(0)]
    public NPCType Type;

    [Column(1)]
    public float X;

    [Column(2)]
    public float Y;

    [Column(3)]
    public int AppearOrder;
}
