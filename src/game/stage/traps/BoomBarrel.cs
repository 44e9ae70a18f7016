/// <summary>A barrel that any hit sets off. After a warning its blast hurts all around it, the hero too.</summary>
public sealed class BoomBarrel : TableMapObject, IDamageable
{
    /// <summary>
    /// The burnt-out barrel stays this long, so that the explosion can be seen before its node
    /// goes.
    /// </summary>
    private const float ExplosionSeconds = 2;

    /// <summary>Seconds of warning.</summary>
    [Authored]
    public int totalTime = 1;

    [Authored]
    public CircleCollider detectCollider2D = null!;

    [Authored]
    public Collider collider2D = null!;

    [Authored]
    public ContactFilter contactFilter2D = new();

    [Authored]
    public Node explosion = null!;

    [Authored]
    public Node barrelGraphic = null!;

    private int atk;
    private bool dead;
    private DashCircleBombIndicator? indicator;

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        collider2D.Enabled = true;
        // Fixed when the barrel is set up, so later changes of the hero's attack don't reach it.
        // MathF.Round takes halves to the even number: an attack of 25 times 0.5 is 12.5 and gives
        // 12.
        atk = (int)MathF.Round(PlayerChar.Current.CurrentProperty.Atk * Row.FloatArg0);
        dead = false;
        ShowExploded(false);
    }

    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        // Only the first hit counts. Later ones, its own blast included, are refused, so that a
        // single Explode runs.
        if (dead)
            return false;
        dead = true;
        collider2D.Enabled = false;
        StartRoutine(Explode());
        return true;
    }

    protected override void OnDestroy()
    {
        // Reached with a live indicator when the barrel goes during its warning. The indicator is
        // then handed back to the pool, if there still is one.
        if (indicator.IsAlive())
            PoolManager.TryGetInstance()?.Collect(indicator.Node);
    }

    private IEnumerator<Wait> Explode()
    {
        var centre = Transform.Position + detectCollider2D.Offset;
        // The circle is drawn with the diameter of the collider that later finds the victims. Once
        // the callback has cleared the field, OnDestroy has nothing to collect.
        indicator = DashCircleBombIndicator.StartIndicator(
            centre,
            totalTime,
            2 * detectCollider2D.Radius,
            () => indicator = null
        );
        yield return Wait.For(indicator.timer);

        // One victim may have several colliders.
        var victims = detectCollider2D
            .Overlapping(contactFilter2D)
            .Select(hit => hit.Node.Get<IDamageable>())
            .Distinct();
        // The search comes after the warning, so whoever has left the circle by then is spared.
        // Hits without an IDamageable come out as null and are skipped.
        foreach (var victim in victims)
            victim?.Damage(AttackHurtType.Normal, atk, null);
        AudioManager.Instance.PlayShortSound("BombBarrelBoom");
        ShowExploded(true);
        yield return Wait.Seconds(ExplosionSeconds);
        Node.Destroy();
    }

    private void ShowExploded(bool exploded)
    {
        explosion.Active = exploded;
        barrelGraphic.Active = !exploded;
    }
}
