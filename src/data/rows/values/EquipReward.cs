namespace VeldrinConfig;

/// <summary>One fixed piece of equipment.</summary>
public sealed class EquipReward
{
    [Column(0), RefersTo<EquipTypeDefine>]
    public int Type;

    [Column(1)]
    public EquipQualityType Quality;

    [Column(2)]
    public int Level;
}
