/// <summary>The kind of a pattern's hits. Each value is that of the <see cref="AttackHurtType"/> of its name.</summary>
public enum AttackType
{
    None,
    MeleeEnemy,
    RemoteEnemy,
    Boss,
}

/// <summary>
/// How one attack looks: its warning, its bullets and their clearing away. The enemy decides when. Each attack is
/// <see cref="Ready"/>, the clip's events, and then either <see cref="End"/> or <see cref="Interrupt"/>.
/// </summary>
public abstract partial class AttackBase : Component
{
    /// <summary>Flashes over the enemy's head when the wind-up begins.</summary>
    private ParticleSystem? alert;
    private RigBone? bone;

    [Authored]
    public AttackType attackType { get; set; }

    /// <summary>The template of its bullets. Beams have none.</summary>
    [Authored]
    public BulletBase? Bullet { get; set; }

    [Authored]
    public BulletPathType Path { get; set; }

    /// <summary>A curve's radius, a drop's seconds, or a homing shot's range.</summary>
    [Authored]
    public float Path_Arg0 { get; set; }

    /// <summary>A homing shot's degrees a second.</summary>
    [Authored]
    public float Path_Arg1 { get; set; }

    [Authored]
    public BulletSkillType Skill { get; set; }

    /// <summary>The number of rebounds.</summary>
    [Authored]
    public float Skill_Arg0 { get; set; }

    /// <summary>Of the bullets, in units a second of their clock.</summary>
    [Authored]
    public float Speed { get; set; }

    /// <summary>How near the enemy must be to start it; also the length of a beam or flame.</summary>
    [Authored]
    public float AttackDistance { get; set; }

    /// <summary>Seconds between two hits of a beam or flame.</summary>
    [Authored]
    public float Cooldown { get; set; }

    /// <summary>The aim, in degrees.</summary>
    [Authored]
    public float CurAngle { get; set; }

    /// <summary>The owner. The hero's side has none, and uses nothing that needs one.</summary>
    public EnemyEntityBase enemyEntityBase { get; private set; } = null!;

    /// <summary>Its place among the enemy's patterns, which names its clip and its fire point.</summary>
    public int AttackIndex { get; set; }

    /// <summary>The bullets that it holds to fire or to recycle later. One that ends leaves the list by itself.</summary>
    protected List<BulletBase> FireBulletList { get; } = [];

    /// <summary>The warnings and effects that it has on show.</summary>
    protected PooledSet Warnings { get; } = new();
    protected Vector2 FirePoint => bone?.Position ?? Transform.Position;
    protected Vector2 EnemyPosition => enemyEntityBase.Transform.Position;
    protected Vector2 HeroPosition => enemyEntityBase.Player.Position;

    public virtual void Init(EnemyEntityBase? enemy)
    {
        if (enemy is null)
            return;
        (enemyEntityBase, CurAngle) = (enemy, enemy.Angle);
        bone = enemy.SkeletonAnimation.FindBone($"firepoint_{AttackIndex}");
        alert = Node.GetInChildren<ParticleSystem>();
        alert?.Transform.LocalPosition = new Vector2(0, enemy.SpineSize.Y);
    }

    /// <summary>The attack clip starts.</summary>
    public virtual void Ready()
    {
        CurAngle = enemyEntityBase.Angle;
        alert?.Play();
    }

    /// <summary>The clip passed an "attack_" event. The pattern's own sound plays once for the whole volley.</summary>
    public virtual void Fire() => Node.Get<AudioSource>()?.Play();

    /// <summary>The clip passed a "fire_stop" event.</summary>
    public virtual void Stop() { }

    /// <summary>The clip passed any other event.</summary>
    public virtual void OnCue(string cue) { }

    /// <summary>Another clip has replaced the attack's.</summary>
    public virtual void Interrupt() { }

    /// <summary>The clip has played to its end.</summary>
    public virtual void End() => enemyEntityBase.CanAttack = true;

    /// <summary>The enemy has died, or left this pattern's stage. Only shots already in flight outlive this.</summary>
    public virtual void Dead()
    {
        Node.Active = false;
        Node.Destroy();
    }

    /// <summary>Hurts the hero without a bullet. A decoy is only knocked.</summary>
    public void HitDirectly(Node victim, AttackHurtType hurtType)
    {
        var model = victim.Tag == Tags.DeadMan ? null : enemyEntityBase.EnemyModel;
        victim.Get<IDamageable>()?.Damage(hurtType, model?.Attack ?? 0, model);
    }

    /// <summary>Gives back all that it holds. Its routines end with its node; an override ends its tweens and timers.</summary>
    protected override void OnDisable() => ClearAway();

    protected void ClearAway()
    {
        RecycleBullets();
        Warnings.ReturnAll();
    }

    protected void ShowCircle(Node template, Vector2 position, Vector2 scale) =>
        Warnings.Take(template, position).Transform.LocalScale = scale;

    /// <summary>Marks the lane of a dash from where the enemy stands.</summary>
    protected void ShowLane(Vector2 direction, Vector2 scale)
    {
        var lane = Warnings.Take(EnemyTemplates.RedLine, EnemyPosition).Transform;
        (lane.Up, lane.LocalScale) = (direction, scale);
    }

    /// <summary>The scale that makes a lane this long, and a quarter as wide.</summary>
    protected static Vector2 LaneScale(float length) => new(length / 4, length / 6);
}
