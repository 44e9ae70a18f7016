/// <summary>An enemy's life from the pool and back: set-up, attacks, walking, freezing and death.</summary>
public abstract partial class EnemyEntityBase : EnemyBase, IResetable
{
    /// <summary>A wave's mobs appear within this many frames of each other.</summary>
    private const int _maxframe = 30;
    private const float PreSpawnSeconds = 0.6f;
    private const float SpawnParticleSeconds = 2;
    private const float LargeSpawnScale = 1.4f;
    private const float MobHitBoxDelay = 1.2f;
    private const float BossHitBoxDelay = 4;
    private const float BarWidthShare = 0.5f;
    private static readonly Vector2 MobHitBoxShare = new(0.7f, 0.8f);
    private static readonly Vector2 BossHitBoxShare = new(0.3f, 0.6f);
    private static readonly Vector2 SpawnParticleOffset = new(0, 0.5f);

    private Timer? frozenTimer;
    private bool hearsOfDecoys;

    /// <summary>Called once, when the birth clip has played.</summary>
    public Action? BornOnCompleteCallback { get; set; }
    public bool EnemyBorn { get; set; }
    public bool FrozenState { get; private set; }
    public BoxCollider boxCollider2D => field ??= Node.Require<BoxCollider>();

    /// <summary>The decoy, if one was put up during this enemy's life.</summary>
    public Transform? ScarecrowTrans { get; private set; }
    public bool Scarecrow => ScarecrowTrans is not null;

    /// <summary>The decoy while one stands, else the hero.</summary>
    public Transform Target => ScarecrowTrans ?? Player;

    /// <summary>Seconds from the death to the recycling.</summary>
    protected abstract float DeathDelay { get; }

    public void OnReset() => boxCollider2D.Enabled = false;

    public virtual void SetData(int enemyID)
    {
        (EnemyBorn, IsAroundAttack) = (false, false);
        if (EnemyType == EnemyType.EnemyBoss)
        {
            EnemyModel = new EnemyModel(EnemyModel.BossRow(enemyID, Stage.First), Timer);
            InitData();
            return;
        }

        var row = ConfigHelper.tableConfig.GetEnemyByEnemyID(enemyID)!;
        HealthBar.Node.Active = false;
        EnemyModel = new EnemyModel(row, Timer);
        EnableColliderToDetectObstacle(row.CollideWithObstacle);
        if (row.EnemyAttackType is EnemyAttackType.Melee or EnemyAttackType.Remote)
            StartRoutine(Appear());
        else
            InitData();
    }

    public void PlaySpawnParticle(bool large)
    {
        var particle = ShowBriefly(EnemyManager.Instance.spawnParticle, Transform.Position + SpawnParticleOffset);
        if (large)
            particle.Transform.LocalScale = new Vector2(LargeSpawnScale);
    }

    /// <summary>Stops its walking, but not its clip. One that is not born yet cannot be frozen.</summary>
    public void SetEnemyFrozen(float seconds)
    {
        if (!EnemyBorn)
            return;
        SetFrozen(true);
        if (!Node.ActiveInHierarchy)
            return;
        frozenTimer?.Cancel();
        frozenTimer = this.AttachTimer(seconds, () => SetFrozen(false));
    }

    /// <summary>Dies; run by the last task of the behaviour tree.</summary>
    public void Dead()
    {
        OnDie();
        GameEvent.Trigger(this, SkillEventType.OnEnemyDied);
        ShowDeath();
        StartRoutine(Linger());
        DestroyAttackStyles();
    }

    public void RecycleEnemy()
    {
        CanAttack = false;
        // A skill may have put a buff on the body since it died.
        ClearAllBuf();
        GameEvent.Trigger(this, SkillEventType.BeforeEnemyDestroyed);
        EnemyManager.Instance.RemoveEnemyEntity(this);
    }

    /// <summary>Called when a mob gets its hit box.</summary>
    protected virtual void ShowHealthBar() { }

    protected virtual void ShowDeath() { }

    /// <summary>Called <see cref="DeathDelay"/> after the death.</summary>
    protected virtual void Deaded() => RecycleEnemy();

    protected override void Update()
    {
        SkeletonAnimation.Speed = Timer.TimeScale;
        EndDueWanders();
        if (
            !EnemyDead
            && StageController.Current.roomIsReady
            && EnemyModel.EnemyAttackType != EnemyAttackType.Tutorial
            && PlayerChar.Current.characterState != CharacterState.Die
        )
            base.Update();
    }

    protected override void OnDisable()
    {
        frozenTimer?.Cancel();
        ScarecrowTrans = null;
        if (!hearsOfDecoys)
            return;
        hearsOfDecoys = false;
        EventCenter.RemoveListener<Transform>(EventMsgType.OnWoodPileCreated, AddListenerScarecrow);
        EventCenter.RemoveListener(EventMsgType.OnWoodPileDestroyed, AddListenerScarecrow);
    }

    private static Node ShowBriefly(Node template, Vector2 position)
    {
        var node = PooledSet.Spawn(template, position);
        PoolManager.Instance.Collect(node, SpawnParticleSeconds);
        return node;
    }

    private IEnumerator<Wait> Appear()
    {
        (EnemyDead, SkeletonAnimation.Node.Active) = (true, false);
        yield return Wait.Frames(Rand.Range(1, _maxframe + 1));
        ShowBriefly(EnemyManager.Instance.preSpawnParticle, Transform.Position);
        yield return Wait.Seconds(PreSpawnSeconds);
        InitData();
    }

    private void InitData()
    {
        // The trees of the other kinds start with their node.
        if (EnemyModel.EnemyAttackType is EnemyAttackType.Melee or EnemyAttackType.Remote or EnemyAttackType.Tutorial)
        {
            PlaySpawnParticle(large: false);
            behaviorTree.Enabled = true;
        }
        SetFrozen(false);
        Events.Listen(this);
        DeBuffList.Clear();
        HurtBuffList.Clear();
        Transform.LocalScale = Vector2.One;
        currentStateCount = EnemyModel.Row.StateStageCount;

        SkeletonAnimation.Node.Active = true;
        SkeletonAnimation.Load(StageAssets.Load<RigData>(EnemyModel.Row.SpinePath));
        SkeletonAnimation.Flipped = false;
        StartRoutine(RaiseHitBox());
        InitAttacks();
        InitWalking();

        hearsOfDecoys = true;
        EventCenter.AddListener<Transform>(EventMsgType.OnWoodPileCreated, AddListenerScarecrow);
        EventCenter.AddListener(EventMsgType.OnWoodPileDestroyed, AddListenerScarecrow);
    }

    private IEnumerator<Wait> RaiseHitBox()
    {
        var isMob = EnemyType == EnemyType.EnemyMob;
        yield return Wait.Seconds(isMob ? MobHitBoxDelay : BossHitBoxDelay);
        var size = SpineSize * (isMob ? MobHitBoxShare : BossHitBoxShare);
        (boxCollider2D.Size, boxCollider2D.Offset, boxCollider2D.Enabled) = (size, new Vector2(0, size.Y / 2), true);
        if (!isMob)
            yield break;

        var bar = HealthBar.Transform;
        HealthBar.Node.Active = true;
        HealthBar.SetValue(EnemyModel.HP, EnemyModel.MaxHP);
        bar.LocalPosition = new Vector2(0, SpineSize.Y);
        bar.Width = SpineSize.X * BarWidthShare / bar.LocalScale.X;
        ShowHealthBar();
    }

    private IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(DeathDelay);
        Deaded();
    }

    private void SetFrozen(bool frozen) => (FrozenState, EnemyModel.frozenSpeedRatio) = (frozen, frozen ? 1 : 0);

    // The two handlers of the decoy: it was put up, and it is gone.
    private void AddListenerScarecrow(Transform decoy) => ScarecrowTrans = decoy;

    private void AddListenerScarecrow() => ScarecrowTrans = null;
}
