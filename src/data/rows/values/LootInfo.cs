namespace VeldrinConfig;

/// <summary>A pickup that enemies may drop.</summary>
public sealed class LootInfo
{
    [Column(0), RefersTo<LootOnlyInCombatDefine>]
    public int ID;

    [Column(1)]
    public float DropChance;
}
