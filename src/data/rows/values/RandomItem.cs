namespace VeldrinConfig;

/// <summary>An item that a box or a patrol may give.</summary>
public sealed class RandomItem
{
    [Column(0), RefersTo<ItemDefine>]
    public int ItemID;

    [Column(1)]
    public ulong ItemNumber;

    [Column(2)]
    public float Rate;
}
