/// <summary>A jar of loot that breaks at the first hit.</summary>
public sealed class TreasureEnemyEntity : EnemyEntityBase
{
    protected override float DeathDelay => 0.4f;

    public override bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (!EnemyDead)
            behaviorTree.SendEvent(DeadEvent);
        return true;
    }

    protected override void ShowHealthBar() => HealthBar.Node.Active = false;
}
