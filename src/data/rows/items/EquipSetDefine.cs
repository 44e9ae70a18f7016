namespace VeldrinConfig;

/// <summary>One member of an equipment set.</summary>
public sealed class EquipSetDefine
{
    [Column(0)]
    public int SetID;

    [Column(1), RefersTo<EquipTypeDefine>]
    public int EquipType;
}
