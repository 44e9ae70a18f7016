/// <summary>Boss loot that heals the hero when it arrives.</summary>
public sealed class HPLoot : Loot
{
    private const int RowID = 1004;

    public override void Arrive()
    {
        HealthPotion_LootPickable.Drink(ConfigHelper.tableConfig.GetLootOnlyInCombatById(RowID)!);
        base.Arrive();
    }
}

/// <summary>Boss loot that opens the skill wheel when it arrives.</summary>
public sealed class LootBossSkill : Loot
{
    protected override float ThiefPace => 0.5f;

    public override void Arrive()
    {
        base.Arrive();
        UISkillCardSelectController.Instance.ShowSkillCard(
            new CardShowInfo { showType = UISkillCardSelectController.ShowType.TurntableForSkill }
        );
    }
}
