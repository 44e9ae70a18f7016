/// <summary>What an ally is doing.</summary>
public enum SummonedState
{
    Born,
    Idle,
    IsAttacking,
    Dying,
}

/// <summary>Whatever calls up an ally.</summary>
public interface ISummoner;

/// <summary>An ally that stands where it was summoned and shoots the enemies in its range. It cannot be hurt.</summary>
public class BaseSummoned : Component, IDamageable
{
    private const string SmokePath = "Assets/AssetBundle/Particles/Smoke/White/SpawnSmoke.prefab";
    private const float BirthSmokeSeconds = 1.2f;
    private const float DeathSmokeSeconds = 3;
    private const float AttackSpeed = 1.5f;

    [Authored]
    public int ID;

    [Authored]
    public Rig skeletonAnimation = null!;

    [Authored]
    public AudioSource arrowSfx = null!;

    [Authored]
    public AttackForPlayer_Remote attackForRemote = null!;

    [Authored]
    public string crossHairName = "aim";

    [Authored]
    public string attackName = "attack";

    [Authored]
    public string idleName = "idle";

    [Authored]
    public string bornName = "born";

    [Authored]
    public string dieName = "die";

    private SummonedInStageDefine _summonedInStageDefine = null!;
    private KvTimerForEnemy _kvTimer = null!;
    private RigBone? bone;
    /// <summary>
    /// Damage of each shot, fixed when the ally is summoned.
    /// </summary>
    private int atk;
    /// <summary>
    /// When the last attack ended, or when the ally was summoned if it has not attacked yet.
    /// </summary>
    private double lastEndAttackTime;

    public ISummoner? summoner { get; private set; }
    public SummonedState state { get; private set; }

    /// <summary>The ally slows with the enemies while a path is drawn.</summary>
    public float TimeScale => _kvTimer.TimeScale;

    public virtual void Init(ISummoner summoner)
    {
        this.summoner = summoner;
        _kvTimer = new KvTimerForEnemy();
        _summonedInStageDefine = ConfigHelper.tableConfig.GetSummonedInStageByID(ID)!;
        // The table's value multiplies the hero's attack of this moment, so later changes to the
        // hero do not reach this ally. Halves round to the even number: 0.5 times 25 is 12.5 and
        // gives 12.
        atk = (int)MathF.Round(_summonedInStageDefine.Atk * PlayerChar.Current.CurrentProperty.Atk);
        attackForRemote.Init(null);
        skeletonAnimation.Event += OnClipEvent;
        skeletonAnimation.Completed += OnClipCompleted;
        // Counts the first rest from the summoning, so a new ally also waits out AtkInterval
        // before it attacks.
        lastEndAttackTime = Time.Now;
        bone = skeletonAnimation.FindBone(crossHairName);
        PuffSmoke(BirthSmokeSeconds);
        // Comes after the subscriptions above, because the end of the birth clip, heard by
        // OnClipCompleted, is what moves the ally on to Idle.
        ChangeState(SummonedState.Born);
    }

    public virtual bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker) => true;

    public virtual void ChangeState(SummonedState next)
    {
        state = next;
        skeletonAnimation.Speed = 1;
        switch (next)
        {
            case SummonedState.Born:
                skeletonAnimation.Play(bornName);
                break;
            case SummonedState.Idle:
                skeletonAnimation.Queue(idleName, loop: true, skeletonAnimation.LengthOf(bornName));
                break;
            case SummonedState.IsAttacking when attackName != "":
                skeletonAnimation.Play(attackName);
                skeletonAnimation.Speed = AttackSpeed;
                break;
            case SummonedState.Dying when dieName != "":
                skeletonAnimation.Play(dieName);
                break;
        }
    }

    public void Die()
    {
        ChangeState(SummonedState.Dying);
        OnDied();
    }

    /// <summary>
    /// The rest is measured from the end of an attack, not from its start. With an AtkInterval of
    /// 2, an attack that ends at 10 allows the next one only after 12.
    /// </summary>
    public void EndFire()
    {
        ChangeState(SummonedState.Idle);
        lastEndAttackTime = Time.Now;
    }

    protected override void FixedUpdate()
    {
        skeletonAnimation.Speed = TimeScale;
        var rested = Time.Now - lastEndAttackTime > _summonedInStageDefine.AtkInterval;
        // The target found here only allows the attack to begin. Fire searches again when the clip
        // reaches its shot, as the enemy may have moved or gone by then.
        if (state == SummonedState.Idle && rested && FindTarget() is not null)
            ChangeState(SummonedState.IsAttacking);
    }

    /// <summary>
    /// Returns the first enemy in list order that is in range, which need not be the nearest. One
    /// exactly at AtkRange counts.
    /// </summary>
    private Transform? FindTarget()
    {
        foreach (var enemy in EnemyManager.Instance.EnemyList)
        {
            if (Vector2.Distance(enemy.Transform.Position, Transform.Position) <= _summonedInStageDefine.AtkRange)
                return enemy.Transform;
        }
        return null;
    }

    /// <summary>
    /// Runs once for each attack event in a clip, so a clip with two such events shoots twice.
    /// </summary>
    private void Fire()
    {
        if (FindTarget() is not { } enemy)
        {
            // Unlike EndFire, this leaves lastEndAttackTime alone, so giving up for want of a
            // target does not itself start a new rest.
            ChangeState(SummonedState.Idle);
            return;
        }
        // Turns the rig only when the enemy is to the left. An enemy straight above or below
        // leaves it unflipped.
        skeletonAnimation.Flipped = enemy.Position.X < Transform.Position.X;
        attackForRemote.FireToEnemy(enemy, atk);
        arrowSfx.Play();
        SetCrossHairPos(enemy.Position);
    }

    private void SetCrossHairPos(Vector2 target) => bone?.Position = target;

    private void OnDied()
    {
        // The smoke is given no parent and comes from the pool, so it does not hang on the node
        // destroyed next.
        PuffSmoke(DeathSmokeSeconds);
        Node.Destroy();
    }

    private void OnClipEvent(RigPlay play, RigEvent e)
    {
        // Matches by prefix and case, so "attack1" and "attack2" both shoot. The prefix is fixed
        // and does not follow attackName.
        if (e.Name.StartsWith("attack", StringComparison.Ordinal))
            Fire();
    }

    private void OnClipCompleted(RigPlay play)
    {
        // Only the attack and birth clips lead to a new state. The end of any other clip is
        // ignored.
        if (play.Name == attackName)
            EndFire();
        else if (play.Name == bornName)
            ChangeState(SummonedState.Idle);
    }

    private void PuffSmoke(float seconds) =>
        PooledEffect.Show(StageAssets.Load<Node>(SmokePath)!, Transform.Position, seconds);
}
