using Veldrin.SkillSystem;

/// <summary>Deploys at every so-manyth event. How many is fixed at registration; the count carries over between rooms.</summary>
public abstract class CountingTrigger(SkillEventType counted) : BaseSkillTrigger(counted)
{
    private int target;
    private int count;

    public override void Init(SkillDeployer deployer)
    {
        base.Init(deployer);
        target = Threshold;
    }

    public override void StartTrigger(SkillEventType cause)
    {
        if (++count < target)
            return;
        count = 0;
        skillDeployer.DeploySkill();
    }
}

/// <summary>Counts the deaths of enemies.</summary>
public sealed class KillCountTrigger() : CountingTrigger(SkillEventType.OnEnemyDied);

/// <summary>Counts dashes.</summary>
public sealed class SlashTimesTrigger() : CountingTrigger(SkillEventType.OnSlashFinished);
