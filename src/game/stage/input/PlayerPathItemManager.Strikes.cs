// What the path covers: aimed at while it is drawn, struck during the dash.
public sealed partial class PlayerPathItemManager
{
    private const int StrikeShake = 1;

    /// <summary>What the last segment struck and still covers at its far end, so that a joint does not strike twice.</summary>
    private readonly List<Collider> preCollider2Ds = [];

    /// <summary>
    /// Used by both of a segment's queries, so what is aimed at while drawing and what is struck in
    /// the dash pass the same filter.
    /// </summary>
    [Authored]
    public ContactFilter filter2D = new();

    /// <summary>Strikes on enemies in this dash.</summary>
    public int combo { get; private set; }
    /// <summary>
    /// Set to zero with combo when a dash starts, whereas the aimed list and hit counts are
    /// replaced when a new draw places its first segment.
    /// </summary>
    public int killAmountPerDraw { get; private set; }

    /// <summary>The enemies under this draw's path, in the order met.</summary>
    public List<EnemyEntityBase> enemyAimedList { get; private set; } = [];
    public Dictionary<EnemyEntityBase, int> enemyHitTimesDict { get; private set; } = [];

    /// <summary>
    /// Runs one fixed step after a segment is laid. An enemy under several segments raises
    /// OnEnemyAimed once, for the first.
    /// </summary>
    public void DetectEnemyInLine(PathItem segment)
    {
        foreach (var collider in segment.DetectCollider())
        {
            if (EnemyOf(collider) is { } enemy && OnAimOneEnemy(enemy))
                GameEvent.Trigger(enemy, SkillEventType.OnEnemyAimed);
        }
    }

    /// <summary>
    /// Called as the dash reaches each segment. An enemy on the joint of segments 3 and 4 is struck
    /// by 3, kept because it covers 3's end, and skipped by 4. If it does not cover 4's end it is
    /// then forgotten, so segment 9 crossing it again strikes again.
    /// </summary>
    public void DetectDamageable(PathItem segment)
    {
        var atEnd = segment.DetectEndPointCollider();
        foreach (var collider in segment.DetectCollider())
        {
            if (collider.Node.Get<IDamageable>() is not { } target || preCollider2Ds.Contains(collider))
                continue;
            if (EnemyOf(collider) is not { } enemy)
                StrikeObject(target);
            else if (!enemy.EnemyDead)
                Strike(enemy, segment);
            preCollider2Ds.Add(collider);
        }
        preCollider2Ds.RemoveAll(collider => !atEnd.Contains(collider));
    }

    private static EnemyEntityBase? EnemyOf(Collider collider) =>
        collider.Node.Tag is Tags.EnemyMobs or Tags.EnemyBoss ? collider.Node.Get<EnemyEntityBase>() : null;

    private static void StrikeObject(IDamageable target)
    {
        target.Damage(AttackHurtType.Normal, 1, playerChar.charProperty);
        VFXManager.PlaySlashSound();
    }

    /// <summary>
    /// The order matters to listeners: the hit is counted before BeforeEnemyHit, damage is worked
    /// out after it, and a kill is counted only after AfterEnemyHit, so killAmountPerDraw does not
    /// yet include it there.
    /// </summary>
    private void Strike(EnemyEntityBase enemy, PathItem segment)
    {
        var at = enemy.Transform.Position;
        var bleeds = enemy.EnemyModel.EnemyAttackType != EnemyAttackType.Treasure;
        OnHitEnemy(enemy);
        VFXManager.Instance.PlaySlashVFX(at, (at - segment.startPos).Angle(), bleeds);
        GameEvent.Trigger(enemy, SkillEventType.BeforeEnemyHit);
        var damage = playerChar.CalculateDamageToEnemy(enemy, out var hurtType);
        var killed = enemy.Damage(hurtType, damage, playerChar.charProperty);
        GameEvent.Trigger(enemy, SkillEventType.AfterEnemyHit);
        if (killed)
            OnKillEnemy();
        KvTimeManager.Instance.HitSlow();
        VFXManager.Instance.HitShake(StrikeShake);
    }

    private bool OnAimOneEnemy(EnemyEntityBase enemy)
    {
        if (enemyAimedList.Contains(enemy))
            return false;
        enemyAimedList.Add(enemy);
        return true;
    }

    private void OnHitEnemy(EnemyEntityBase enemy)
    {
        // An enemy without an entry counts as 0, so its first strike stores 1 and its second 2.
        enemyHitTimesDict[enemy] = enemyHitTimesDict.GetValueOrDefault(enemy) + 1;
        combo++;
        StageController.Current.kvUIManager.OnHitEnemy();
    }

    private void OnKillEnemy()
    {
        killAmountPerDraw++;
        StageController.Current.kvUIManager.OnKillEnemy();
    }

    // New collections, because a skill may still be working through the last draw's.
    private void ForgetTargets() => (enemyAimedList, enemyHitTimesDict) = ([], []);
}
