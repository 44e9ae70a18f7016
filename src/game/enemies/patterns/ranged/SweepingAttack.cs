/// <summary>Hurts along rays for as long as it is live, through walls, and at most once per cooldown.</summary>
public abstract class SweepingAttack : AttackBase
{
    /// <summary>Seconds until it may hit again.</summary>
    private float coolingTime;

    /// <summary>For the casts to reuse.</summary>
    protected List<RayHit> raycastHit2Ds { get; } = [];
    protected bool IsLive { get; set; }

    /// <summary>Casts its rays, and calls <see cref="Burn"/> on what they find.</summary>
    protected abstract void Sweep();

    protected void Burn(Node victim, AttackHurtType hurtType)
    {
        if (coolingTime > 0)
            return;
        coolingTime = Cooldown;
        HitDirectly(victim, hurtType);
    }

    protected override void Update()
    {
        if (IsLive && coolingTime <= 0)
            Sweep();
        coolingTime -= Time.Delta;
    }
}
