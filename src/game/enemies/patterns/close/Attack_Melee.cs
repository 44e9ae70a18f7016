/// <summary>One strike at the fire point, whose reach is marked for as long as it can hurt.</summary>
public class Attack_Melee : StrikeAttack
{
    [Authored]
    public float attackRange { get; set; }

    protected override bool CarriesStrike => false;

    public override void Ready()
    {
        base.Ready();
        ShowCircle(EnemyTemplates.RedCircle, FirePoint, new Vector2(attackRange));
    }

    public override void Fire()
    {
        base.Fire();
        Strike(HoldStrike(FirePoint, attackRange));
    }

    public override void Interrupt() => ClearAway();
}

/// <summary>A boss's strike at its fire point.</summary>
public sealed class Attack_BossMelee : Attack_Melee;
