/// <summary>Marks a large circle round the enemy, then strikes all of it.</summary>
public sealed class Attack_AroundDamage : StrikeAttack
{
    [Authored]
    public float AttackRange { get; set; }

    protected override bool CarriesStrike => false;

    public override void Ready()
    {
        base.Ready();
        ShowCircle(EnemyTemplates.BossRedCircle, EnemyPosition, new Vector2(AttackRange));
    }

    public override void Fire()
    {
        base.Fire();
        Strike(HoldStrike(EnemyPosition, AttackRange));
    }

    public override void Interrupt() => ClearAway();
}
