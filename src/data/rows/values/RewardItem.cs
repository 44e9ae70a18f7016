namespace VeldrinConfig;

/// <summary>An item and a count: a reward, a cost or a price.</summary>
public sealed class RewardItem
{
    [Column(0), RefersTo<ItemDefine>]
    public int ItemID;

    [Column(1)]
    public ulong ItemNumber;
}
