namespace VeldrinConfig;

/// <summary>One equipment draw offer.</summary>
[KeyedBy(nameof(Index))]
public sealed class EquipShopDefine
{
    [Column(0)]
    public int Index;

    [Column(1)]
    public int DrawTimes;

    [Column(3)]
    public List<RewardItem> Price = [];

    [Column(4)]
    public List<RandomEquip> Pool = [];

    /// <summary>The quality guaranteed once in every <see cref="FloorsNumber"/> draws.</summary>
    [Column(5)]
    public EquipQualityType Floors;

    [Column(6)]
    public int FloorsNumber;

    [Column(7), RefersTo<EquipSetDefine>(nameof(EquipSetDefine.SetID))]
    public int FloorsSet;
}
