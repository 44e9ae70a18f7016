namespace VeldrinConfig;

/// <summary>A box and what it can hold.</summary>
[KeyedBy(nameof(SetID))]
public sealed class BoxSetDefine
{
    [Column(0)]
    public int SetID;

    [Column(1)]
    public List<RandomItem> Items = [];

    [Column(2)]
    public List<RandomEquip> EquipSet = [];

    [Column(3)]
    public List<RandomItemSet> ItemSet = [];
}
