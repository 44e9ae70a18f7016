namespace Veldrin.Server;

/// <summary>A piece of equipment that the player owns. Its slot follows from its type.</summary>
public sealed class EquipmentPiece
{
    public uint Uuid { get; set; }
    public int Type { get; set; }
    public EquipQualityType Quality { get; set; }
    public int Level { get; set; }
    public bool Worn { get; set; }
}

/// <summary>A piece that has been drawn but is not the player's yet.</summary>
public sealed record PieceDrop(int Type, EquipQualityType Quality)
{
    /// <summary>The piece that this will be, still without a uuid.</summary>
    internal EquipmentPiece Preview() =>
        new()
        {
            Type = Type,
            Quality = Quality,
            Level = 1,
        };
}
