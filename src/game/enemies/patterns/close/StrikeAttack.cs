/// <summary>An attack whose bullet is a strike: an area that stays with the pattern until the pattern clears it away.</summary>
public abstract class StrikeAttack : AttackBase
{
    protected const string StrikeSound = "EnemyMelee";
    protected const string DashSound = "EnemyDash";

    /// <summary>Whether the strike rides along with the enemy.</summary>
    protected virtual bool CarriesStrike => true;

    public override void End()
    {
        ClearAway();
        base.End();
    }

    /// <summary>A strike of a given reach that lies on the ground, not yet fired.</summary>
    protected BulletBase HoldStrike(Vector2 position, float reach)
    {
        var strike = Hold(position, angle: 0);
        strike.BulletRadius = reach;
        strike.Transform.LocalScale = GroundTilt * reach;
        return strike;
    }

    protected static void Strike(BulletBase strike)
    {
        strike.Fire();
        AudioManager.Instance.PlayShortSound(StrikeSound);
    }

    protected override void LateUpdate()
    {
        if (!CarriesStrike)
            return;
        foreach (var strike in FireBulletList)
            strike.Transform.Position = EnemyPosition;
    }
}
