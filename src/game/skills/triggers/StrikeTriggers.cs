using static VeldrinConfig.SkillEventType;

/// <summary>Deploys at a certain strike on one enemy within one dash.</summary>
/// <param name="orLater">Whether every strike after that one counts too.</param>
public abstract class StrikeTrigger(SkillEventType start, bool orLater = false) : BaseSkillTrigger(start)
{
    protected override bool IsMet =>
        GameEvent.LatestEnemy is { } enemy
        && PlayerPathItemManager.Instance.enemyHitTimesDict.TryGetValue(enemy, out var strikes)
        && (orLater ? strikes >= Threshold : strikes == Threshold);
}

/// <summary>Deploys just before that strike.</summary>
public sealed class SingleEnemyHitTrigger() : StrikeTrigger(BeforeEnemyHit);

/// <summary>Deploys just after that strike.</summary>
public sealed class SingleEnemyAfterHitTrigger() : StrikeTrigger(AfterEnemyHit);

/// <summary>Deploys after that strike and after every further one.</summary>
public sealed class SingleEnemyHitMultipleTimesTrigger() : StrikeTrigger(AfterEnemyHit, orLater: true);
