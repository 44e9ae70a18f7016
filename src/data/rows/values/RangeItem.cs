namespace VeldrinConfig;

/// <summary>An item or a pickup with a range of counts.</summary>
public sealed class RangeItem
{
    [Column(0), RefersTo<ItemDefine>, RefersTo<LootOnlyInCombatDefine>]
    public int ItemID;

    [Column(1)]
    public long Max;

    [Column(2)]
    public long Min;
}
