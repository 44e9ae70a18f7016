using static VeldrinConfig.SkillEventType;

/// <summary>Deploys while a tally of the present drawing or dash is high enough.</summary>
public abstract class TallyTrigger(SkillEventType start, Func<PlayerPathItemManager, int> tally)
    : BaseSkillTrigger(start)
{
    protected override bool IsMet => tally(PlayerPathItemManager.Instance) >= Threshold;
}

/// <summary>A tally trigger whose effect ends with the dash.</summary>
public abstract class DashTallyTrigger(SkillEventType start, Func<PlayerPathItemManager, int> tally)
    : TallyTrigger(start, tally)
{
    public override SkillEventType[] stopEvents { get; } = [OnSlashFinished];
}

/// <summary>Deploys for each enemy that the path aims at, once there are enough.</summary>
public sealed class ComboAimTrigger() : DashTallyTrigger(OnEnemyAimed, path => path.enemyAimedList.Count);

/// <summary>Deploys before each strike of a dash, once there are enough.</summary>
public sealed class ComboHitTrigger() : DashTallyTrigger(BeforeEnemyHit, path => path.combo);

/// <summary>Deploys at each death, once the dash has killed enough.</summary>
public sealed class ComboKillTrigger() : DashTallyTrigger(OnEnemyDied, path => path.killAmountPerDraw);

/// <summary>Deploys after a dash that aimed at enough enemies.</summary>
public sealed class ComboAimTrigger2() : TallyTrigger(OnSlashFinished, path => path.enemyAimedList.Count);

/// <summary>Deploys at each death, if the latest path aimed at enough enemies.</summary>
public sealed class ComboAimTrigger3() : TallyTrigger(OnEnemyDied, path => path.enemyAimedList.Count);
