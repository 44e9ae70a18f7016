/// <summary>A wave of the hero's that grows as it flies and cuts every enemy that it touches, once.</summary>
public abstract class GrowingBullet(float growSeconds) : BulletBase, ITriggerListener
{
    [Authored]
    public BoxCollider Collider2D { get; set; } = null!;

    /// <summary>Of the collider.</summary>
    [Authored]
    public Vector2 startSize { get; set; }

    [Authored]
    public Vector2 endSize { get; set; }

    /// <summary>Of the body.</summary>
    [Authored]
    public Vector2 startScale { get; set; }

    [Authored]
    public Vector2 endScale { get; set; }

    public override void OnReset()
    {
        base.OnReset();
        Collider2D.KillTweens();
        Collider2D.Size = startSize;
        Bullet?.Transform.KillTweens();
        Bullet?.Transform.LocalScale = startScale;
    }

    public override void Init(in BulletLaunch launch)
    {
        base.Init(launch);
        Bullet?.Transform.TweenScale(endScale, growSeconds);
        Tweens.To(Collider2D, () => Collider2D.Size, size => Collider2D.Size = size, endSize, growSeconds);
    }

    // A dead enemy ignores the hit by itself.
    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag is not (Tags.EnemyMobs or Tags.EnemyBoss))
            return;
        target = other.Transform;
        other.Node.Get<IDamageable>()?.Damage(AttackHurtType.Normal, Atk, PlayerChar.Current.charProperty);
    }
}

/// <summary>One blade of the ring that spreads from the hero.</summary>
public sealed class BulletShadowSlash : GrowingBullet
{
    public BulletShadowSlash()
        : base(growSeconds: 2) => (startSize, endSize, startScale, endScale) = (new(1), new(1.65f), new(0.6f), new(1));
}

/// <summary>The tall crescent that flies on from a slash.</summary>
public sealed class BulletSwordEnergy : GrowingBullet
{
    public BulletSwordEnergy()
        : base(growSeconds: 1) =>
        (startSize, endSize, startScale, endScale) = (new(0.4f, 1.6f), new(0.6f, 2.2f), new(1), new(1.5f));
}
