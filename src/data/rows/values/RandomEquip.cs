namespace VeldrinConfig;

/// <summary>A chance of one piece from an equipment set.</summary>
public sealed class RandomEquip
{
    [Column(0), RefersTo<EquipSetDefine>(nameof(EquipSetDefine.SetID))]
    public int Set;

    [Column(1)]
    public EquipQualityType Quality;

    [Column(2)]
    public float Rate;
}
