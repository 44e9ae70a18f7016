namespace VeldrinConfig;

/// <summary>A chance of one item from an item set.</summary>
public sealed class RandomItemSet
{
    [Column(0), RefersTo<ItemSetDefine>(nameof(ItemSetDefine.SetID))]
    public int Set;

    [Column(1)]
    public int Number;

    [Column(2)]
    public float Rate;
}
