/// <summary>Whom a bullet's own hit test looks for.</summary>
public enum AttackTarget
{
    /// <summary>The decoy, then the hero.</summary>
    Player,

    /// <summary>The enemy that it was fired at.</summary>
    Enemy,
    None,
}

/// <summary>A pooled shot or strike. Its pattern gives it a path, which moves it and has it test for hits and walls.</summary>
public class BulletBase : Component, IDamageable, IResetable
{
    /// <summary>How far ahead it feels for walls; at 60 frames a second that holds up to a speed of 12.</summary>
    private const float FeelerLength = 0.2f;

    /// <summary>Seconds from its end to its return to the pool, in which the end effect plays.</summary>
    [Authored]
    private readonly float destroyDelay = 1;
    private AttackType _attackType;
    private Rect targetBox;
    private Vector2 lastPos;
    private List<BulletBase>? holder;
    private bool ended;

    /// <summary>What is seen of it while it lives. Its node is switched off at the end.</summary>
    [Authored]
    public Visual? Bullet { get; set; }

    /// <summary>Played when it ends or grazes the hero.</summary>
    [Authored]
    public ParticleSystem? BulletCallbackEffect { get; set; }

    /// <summary>Half the side of the square that hits.</summary>
    [Authored]
    public float BulletRadius { get; set; }

    [Authored]
    public AttackTarget attackTarget { get; set; }

    public BulletPathBase? Path { get; private set; }
    public BulletSkillBase? Skill { get; private set; }
    public int Atk { get; private set; }

    /// <summary>Units a second of its clock, along its right axis.</summary>
    public float Speed { get; private set; }
    public BaseProperty? baseProperty { get; private set; }
    public Transform? target { get; protected set; }

    /// <summary>Set up, and waiting to be fired.</summary>
    public bool Inited { get; private set; }

    /// <summary>Fired and live. Its path stops when this is cleared.</summary>
    public bool isReady { get; set; }

    /// <summary>Keeps pointing at its target until it is fired.</summary>
    public bool realTimeToTarget
    {
        get;
        set
        {
            field = value;
            if (value)
                Rejoin();
        }
    }

    /// <summary>The way between its last two looks for walls, and the normal of the last wall found.</summary>
    public Vector2 BulletDirection { get; private set; }
    public Vector2 Normal { get; private set; }
    public int reboundCount { get; set; }

    /// <summary>Runs once, however this life ends.</summary>
    public Action? BulletCollectCallBack { get; set; }

    /// <summary>A target that went back to the pool is gone, too.</summary>
    public bool HasTarget => target is { Node.ActiveInHierarchy: true };

    public virtual void OnReset()
    {
        ended = false;
        Node.Get<Collider>()?.Enabled = true;
    }

    /// <summary>Gives it the motion and the way with walls of this one shot.</summary>
    public void Equip(BulletPathBase path, BulletSkillBase? skill)
    {
        Unequip();
        Path = Node.Add(path);
        Skill = skill is null ? null : Node.Add(skill);
    }

    /// <summary>Joins a list, and leaves it again when this life ends; so the list never names another's bullet.</summary>
    public void HoldIn(List<BulletBase>? list)
    {
        holder?.Remove(this);
        (holder = list)?.Add(this);
    }

    public virtual void Init(in BulletLaunch launch)
    {
        (baseProperty, target, Speed, Atk, _attackType) = (
            launch.BaseProperty,
            launch.Target,
            launch.Speed,
            launch.Atk,
            launch.AttackType
        );
        (isReady, realTimeToTarget, Inited, reboundCount) = (false, false, true, 0);
        Transform.LocalRotation = launch.Angle;
        Path?.SetData(launch.KvTimer);
        if (target?.Node.Get<BoxCollider>() is { } box)
            targetBox = Rect.Around(box.Offset, box.Size);
        Bullet?.Node.Active = true;
        Bullet?.Node.Get<AudioSource>()?.Play();
    }

    public void Fire()
    {
        (Inited, isReady, lastPos) = (false, true, Transform.Position);
        Move();
    }

    public void Move() => Path?.Move();

    /// <summary>Deals its hit if it touches; true when it is spent, or has lost the enemy that it was meant for.</summary>
    public bool CheckAttack() =>
        attackTarget switch
        {
            AttackTarget.Enemy => !HasTarget || Hit(target?.Node, AttackHurtType.Normal, baseProperty),
            AttackTarget.Player => Hit(Node.WithTag(Tags.DeadMan), AttackHurtType.Normal, null)
                || Hit(target?.Node, (AttackHurtType)_attackType, baseProperty),
            _ => false,
        };

    /// <summary>Whether a wall lies just ahead.</summary>
    public bool CheckCollision()
    {
        (BulletDirection, lastPos) = (Transform.Position - lastPos, Transform.Position);
        if (Arena.FirstWall(lastPos, BulletDirection, FeelerLength) is not { } wall)
            return false;
        Normal = wall.Normal;
        return true;
    }

    /// <summary>Meets a wall.</summary>
    public void DoSkill()
    {
        if (Skill is null)
            BaseDestroy();
        else
            Skill.SkillTrigger(this, BaseDestroy);
    }

    /// <summary>Ends this life with the end effect. Only the first call counts.</summary>
    public void BaseDestroy()
    {
        if (ended)
            return;
        BaseAround();
        Bullet?.Node.Active = false;
        EndLife();
        PoolManager.TryGetInstance()?.Collect(Node, destroyDelay);
    }

    /// <summary>Plays the end effect, and lives on.</summary>
    public void BaseAround()
    {
        BulletCallbackEffect?.Play();
        BulletCallbackEffect?.Node.Get<AudioSource>()?.Play();
    }

    /// <summary>Any hit cuts it down.</summary>
    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        BaseDestroy();
        return true;
    }

    // Only an aimed bullet that is not yet fired has anything to do in the late update; the others leave it.
    protected override bool IsIdle => !(realTimeToTarget && Inited && target is not null);

    protected override void LateUpdate()
    {
        if (realTimeToTarget && Inited && target is not null)
            Transform.Right = target.Position - Transform.Position;
    }

    // The pool also takes bullets back unannounced, when a stage or a boss's first stage ends.
    protected override void OnDisable() => EndLife();

    private void EndLife()
    {
        var callBack = BulletCollectCallBack;
        (ended, isReady, Inited, BulletCollectCallBack) = (true, false, false, null);
        Node.Get<Collider>()?.Enabled = false;
        HoldIn(null);
        Unequip();
        callBack?.Invoke();
    }

    private void Unequip()
    {
        Path?.Enabled = false;
        Path?.Destroy();
        Skill?.Destroy();
        (Path, Skill) = (null, null);
    }

    // Plain arithmetic on the target's box, which also serves for the decoy.
    private bool Hit(Node? victim, AttackHurtType hurtType, BaseProperty? attacker)
    {
        if (victim is not { ActiveInHierarchy: true })
            return false;
        if (!targetBox.Grown(BulletRadius).Contains(Transform.Position - victim.Transform.Position))
            return false;
        victim.Get<IDamageable>()?.Damage(hurtType, Atk, attacker);
        return true;
    }
}
