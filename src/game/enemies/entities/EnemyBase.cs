/// <summary>Whether an enemy is one of many or a room's boss.</summary>
public enum EnemyType
{
    EnemyMob,
    EnemyBoss,
}

/// <summary>What every enemy is: it takes damage, carries buffs, hurts on contact and routes a lethal hit.</summary>
public abstract partial class EnemyBase : Component, IDamageable, IListener<GameEvent>, ITriggerListener
{
    protected const string DeadEvent = "EnemyDead";
    private const string BossDeadEvent = "BossDead";
    private const float ContactShare = 0.2f;
    private const int TintFrames = 45;
    private static readonly Color HitTint = Color.Parse("#FF5745");
    private static readonly Color FrostTint = new(0, 1, 1);
    private static readonly Color PoisonTint = new(0, 1, 0);
    private static readonly Vector2 DamageTextOffset = new(0, 0.5f);

    /// <summary>The solid collider that keeps a mob out of walls.</summary>
    [Authored]
    private readonly Node? colliderToDetectObstacle = null;

    [Authored]
    public HealthBar HealthBar { get; set; } = null!;

    [Authored]
    public Rig SkeletonAnimation { get; set; } = null!;
    public Body rigidbody { get; private set; } = null!;
    public PathAgent aiPath { get; private set; } = null!;
    public BehaviourTree behaviorTree { get; private set; } = null!;

    public EnemyModel EnemyModel { get; protected set; } = null!;
    public int EnemyID => EnemyModel.EnemyID;
    public EnemyType EnemyType => Node.Tag == Tags.EnemyMobs ? EnemyType.EnemyMob : EnemyType.EnemyBoss;
    public KvTimerForEnemy Timer { get; } = new();

    /// <summary>The hero.</summary>
    public Transform Player => PlayerChar.Current.Transform;

    /// <summary>The size of the figure at rest.</summary>
    public Vector2 SpineSize => SkeletonAnimation.Bounds.Size;

    /// <summary>Takes no hits: it is dead, not yet in view, or a boss between its stages.</summary>
    public bool EnemyDead { get; set; }

    /// <summary>One of its orbiting bullets is touching, which hurts in place of its body.</summary>
    public bool IsAroundAttack { get; set; }

    /// <summary>Stages left. With more than one, a lethal hit starts the next.</summary>
    public int currentStateCount { get; protected set; }

    private bool IsBoss => EnemyModel.EnemyAttackType == EnemyAttackType.Boss;

    /// <summary>True when the hit was lethal or the enemy was dead already.</summary>
    public virtual bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (EnemyDead)
            return true;
        var hero = PlayerChar.Current.CurrentProperty;
        damage = CalculateDamageAddition(hero, Weigh(hero, ref hurtType, damage));
        var killed = EnemyModel.CalculateDamage(damage);
        if (damage > 0)
            ShowDamage(hurtType, damage);
        ShowHit(hurtType);
        if (killed)
            OnLethalHit();
        return killed;
    }

    /// <summary>The part of dying that all kinds share.</summary>
    public void OnDie()
    {
        EnemyDead = true;
        behaviorTree.Enabled = false;
        ClearAllBuf();
        (EnemyModel.t_Speed, EnemyModel.buff_Speed) = (0, 0);
        aiPath.CancelPath();
        SkeletonAnimation.Stop();
        Events.StopListening(this);
    }

    public void EnableColliderToDetectObstacle(bool enabled) => colliderToDetectObstacle?.Active = enabled;

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnBossDied)
            behaviorTree.SendEvent(BossDeadEvent);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || EnemyDead || IsAroundAttack)
            return;
        if (EnemyModel.EnemyAttackType != EnemyAttackType.Thief)
            other
                .Node.Get<IDamageable>()
                ?.Damage(AttackHurtType.Normal, (int)(ContactShare * EnemyModel.Attack), EnemyModel);
    }

    protected abstract void EnterSecondStage();

    protected override void OnCreate() =>
        (rigidbody, aiPath, behaviorTree) = (
            Node.Require<Body>(),
            Node.Require<PathAgent>(),
            Node.Require<BehaviourTree>()
        );

    // What the enemy's debuffs make of a hit.
    private int Weigh(HeroProperty hero, ref AttackHurtType hurtType, int damage)
    {
        damage = (int)(EnemyModel.BeDamagedPara * damage);
        if (hurtType != AttackHurtType.CriticalHit)
        {
            if (Rand.Value >= EnemyModel.BeDamageCrit)
                return damage;
            (hurtType, damage) = (AttackHurtType.CriticalHit, (int)(hero.CritDamage * damage));
        }
        return damage + (int)(EnemyModel.BeDamagedPara * hero.Atk * EnemyModel.BeDamageCritDamage);
    }

    // A bonus against all replaces those against one kind.
    private int CalculateDamageAddition(HeroProperty hero, int damage)
    {
        var bonus = EnemyModel.EnemyAttackType switch
        {
            _ when hero.AllDamageBonus > 0 => hero.AllDamageBonus,
            EnemyAttackType.Boss => hero.BossDamageBonus,
            EnemyAttackType.Remote => hero.LongDamageBonus,
            EnemyAttackType.Melee => hero.ShortDamageBonus,
            _ => 0,
        };
        return (int)((bonus + 1) * damage);
    }

    private void ShowDamage(AttackHurtType hurtType, int damage)
    {
        FloatingTextManager.Instance.ShowDamageText(HealthBar.Transform.Position + DamageTextOffset, damage, hurtType);
        HealthBar.SetValue(EnemyModel.HP, EnemyModel.MaxHP);
        if (IsBoss)
            UIBossHealthBar.Instance.UpdateBar(
                EnemyModel.HP,
                EnemyModel.BossFirstStageHP,
                EnemyModel.BossSecondStageHP
            );
    }

    private void ShowHit(AttackHurtType hurtType)
    {
        if (hurtType != AttackHurtType.Debuff)
        {
            SkeletonAnimation.Flash();
            Tint(HitTint);
        }
        else if (
            HurtBuffList.FindLast(static b => b.HurtType is BuffHurtType.Frozen or BuffHurtType.Poisoned) is { } buff
        )
            Tint(buff.HurtType == BuffHurtType.Frozen ? FrostTint : PoisonTint);
    }

    private void Tint(Color color)
    {
        SkeletonAnimation.Color = color;
        Jobs.After(Wait.Frames(TintFrames), () => SkeletonAnimation.Color = Color.White);
    }

    private void OnLethalHit()
    {
        if (currentStateCount > 1)
            EnterSecondStage();
        else if (IsBoss)
            GameEvent.Trigger(SkillEventType.OnBossDied);
        else
            behaviorTree.SendEvent(DeadEvent);
    }
}
