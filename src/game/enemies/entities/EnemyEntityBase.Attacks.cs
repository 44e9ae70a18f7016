// A task starts an attack; from there the clip's events drive the pattern.
public abstract partial class EnemyEntityBase
{
    private const string Ani_Attack = "attack_";
    private const string StopEvent = "fire_stop";

    /// <summary>The attack clip that is playing, or nothing.</summary>
    private string attackName = "";

    /// <summary>The enemy time at which the last attack ended.</summary>
    private float AttackCooldown;

    /// <summary>While set, ranged mobs that appear shoot slower by the share <see cref="BulletSpeedRatio"/>.</summary>
    public static bool BulletSpeedDeBuff { get; set; }
    public static float BulletSpeedRatio { get; set; }

    public List<AttackBase> Enemy_AttackBaseList { get; } = [];

    /// <summary>The pattern that the next attack uses.</summary>
    public int CurAttackDefineIndex { get; set; }

    /// <summary>The pattern of the attack that is under way, or else of the last one.</summary>
    public AttackBase? CurAttackBase { get; private set; }

    /// <summary>The range of the next attack.</summary>
    public float _AttackDistance =>
        Enemy_AttackBaseList.Count > 0 ? Enemy_AttackBaseList[CurAttackDefineIndex].AttackDistance : 0;

    /// <summary>False from the start of an attack to its end.</summary>
    public bool CanAttack { get; set; }

    /// <summary>False from the end of an attack to the end of the wander after it.</summary>
    public bool RemoteEnemyCanAttack { get; set; }
    public bool IsFirstAttack { get; set; }
    public bool IsInRange => Vector2.Distance(Transform.Position, Target.Position) <= _AttackDistance;
    public bool IsRested => EnemyModel.AttackInterval < KvTimeManager.Instance.enemyTime - AttackCooldown;

    public void OnAttack()
    {
        CanAttack = false;
        if (SkeletonAnimation.Current?.Name == attackName)
            return;
        aiPath.CancelPath();
        EnemyModel.Stand();
        CurAttackBase = Enemy_AttackBaseList[CurAttackDefineIndex];
        attackName = Ani_Attack + CurAttackDefineIndex;
        SkeletonAnimation.Play(attackName);
        CurAttackBase.Ready();
    }

    public void DestroyAttackStyles()
    {
        foreach (var pattern in Enemy_AttackBaseList)
            pattern.Dead();
        Enemy_AttackBaseList.Clear();
        CurAttackBase = null;
    }

    /// <summary>Takes a share off the speed of every pattern's bullets.</summary>
    public void SetRemoteEnemyAttackSpeed(float ratio)
    {
        foreach (var pattern in Enemy_AttackBaseList)
            pattern.Speed -= pattern.Speed * ratio;
    }

    private void InitAttacks()
    {
        (IsFirstAttack, CurAttackDefineIndex, attackName) = (true, 0, "");
        AttackCooldown = KvTimeManager.Instance.enemyTime;
        LoadPatterns();
        if (BulletSpeedDeBuff && EnemyModel.EnemyAttackType == EnemyAttackType.Remote)
            SetRemoteEnemyAttackSpeed(BulletSpeedRatio);
        SkeletonAnimation.Event += OnClipEvent;
        SkeletonAnimation.Completed += OnClipCompleted;
        SkeletonAnimation.Interrupted += OnClipInterrupted;
    }

    private void LoadPatterns()
    {
        CanAttack = RemoteEnemyCanAttack = BossMove = true;
        DestroyAttackStyles();
        for (var i = 0; i < EnemyModel.Row.AttackAniCount; i++)
        {
            var pattern = Node.Instantiate(EnemyTemplates.Attack(EnemyModel.Row, i), Node).Require<AttackBase>();
            pattern.AttackIndex = i;
            pattern.Init(this);
            Enemy_AttackBaseList.Add(pattern);
        }
        // A boss's second stage may have fewer patterns than its first.
        CurAttackDefineIndex %= Math.Max(1, Enemy_AttackBaseList.Count);
    }

    private void OnClipEvent(RigPlay play, RigEvent e)
    {
        if (e.Name.StartsWith(Ani_Attack, StringComparison.Ordinal))
            CurAttackBase?.Fire();
        else if (e.Name.StartsWith(StopEvent, StringComparison.Ordinal))
            CurAttackBase?.Stop();
        else if (e.Name is RoarOnEvent or RoarOffEvent)
            Roar(e.Name == RoarOnEvent);
        else if (play.Name == attackName)
            CurAttackBase?.OnCue(e.Name);
    }

    private void OnClipCompleted(RigPlay play)
    {
        if (play.Name != attackName)
            return;
        RemoteEnemyCanAttack = false;
        OnMove();
        CloseAttack();
        CurAttackBase?.End();
    }

    private void OnClipInterrupted(RigPlay play)
    {
        if (play.Name != attackName)
            return;
        CanAttack = RemoteEnemyCanAttack = true;
        EnemyModel.Walk();
        CloseAttack();
        CurAttackBase?.Interrupt();
    }

    private void CloseAttack()
    {
        (AttackCooldown, attackName) = (KvTimeManager.Instance.enemyTime, "");
        CurAttackDefineIndex = Rand.Range(0, Enemy_AttackBaseList.Count);
    }
}
