namespace VeldrinConfig;

/// <summary>One member of an item set.</summary>
public sealed class ItemSetDefine
{
    [Column(0)]
    public int SetID;

    [Column(1), RefersTo<ItemDefine>]
    public int ItemID;
}
