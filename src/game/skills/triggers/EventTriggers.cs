using Veldrin.SkillSystem;
using static VeldrinConfig.SkillEventType;

/// <summary>Deploys whenever an enemy dies.</summary>
public sealed class KillTrigger() : BaseSkillTrigger(OnEnemyDied);

/// <summary>Deploys for each level gained in the run.</summary>
public sealed class LevelUpTrigger() : BaseSkillTrigger(LevelUp);

/// <summary>Deploys when the power bar is full again.</summary>
public sealed class EnergyGatheredTrigger() : BaseSkillTrigger(OnEnergyGathered);

/// <summary>Deploys at each segment of a dash.</summary>
public sealed class PathItemTrigger() : BaseSkillTrigger(OnPathItemIgnited);

/// <summary>Deploys when a dash begins.</summary>
public sealed class SlashBeginTrigger() : BaseSkillTrigger(OnSlashBegin);

/// <summary>Deploys when the hero revives.</summary>
public sealed class PlayerRespawnTrigger() : BaseSkillTrigger(OnPlayerRespawn);

/// <summary>Deploys when a room is cleared without a scratch.</summary>
public sealed class ClearStageUnharmedTrigger() : BaseSkillTrigger(OnStageClearWithNoDamage);

/// <summary>Deploys at the start of each room.</summary>
public sealed class OneStageStartTrigger() : BaseSkillTrigger(OnStartOneStage);

/// <summary>Deploys after a dash whose drawing emptied the power bar.</summary>
public sealed class EnergyCostOverTrigger() : BaseSkillTrigger(OnSlashFinished)
{
    protected override bool IsMet => StageController.Current.powerBarController.costOver;
}

/// <summary>Deploys at once, and whenever the hero's health changes.</summary>
public sealed class HpChangeTrigger() : BaseSkillTrigger(OnHpChanged)
{
    public override void Init(SkillDeployer deployer)
    {
        base.Init(deployer);
        deployer.DeploySkill();
    }
}

/// <summary>Deploys when a dash begins, and grants the linked skill at each of its segments.</summary>
public sealed class FireSlashTrigger() : BaseSkillTrigger(OnSlashBegin, OnPathItemIgnited)
{
    public override void StartTrigger(SkillEventType cause)
    {
        if (cause == OnSlashBegin)
            skillDeployer.DeploySkill();
        else
            skillDeployer.GenerateLinkedSkill();
    }
}
