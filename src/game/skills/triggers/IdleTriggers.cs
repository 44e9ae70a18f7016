using Veldrin.SkillSystem;
using static VeldrinConfig.SkillEventType;

/// <summary>Deploys once in each stretch of standing still, some seconds into it, and restores when the stretch ends.</summary>
public abstract class IdleTrigger() : BaseSkillTrigger(PlayerStateChanged)
{
    /// <summary>Set for the whole stretch, also after its wait is over.</summary>
    private Routine? wait;

    public override SkillEventType[] stopEvents { get; } = [PlayerStateChanged];

    /// <summary>Null outside a run, where talents are registered.</summary>
    private static CharacterState? HeroState =>
        StageManager.TryGetInstance()?.stageController.IfAlive()?.playerChar.IfAlive()?.characterState;

    public override void Init(SkillDeployer deployer)
    {
        base.Init(deployer);
        StartTrigger(PlayerStateChanged);
    }

    public override void StartTrigger(SkillEventType cause)
    {
        if (wait is null && HeroState == CharacterState.Idle)
            wait = SkillTriggerManager.Instance.StartRoutine(ieWaitTrigger());
    }

    public override void StopTrigger(SkillEventType cause)
    {
        if (cause != PlayerStateChanged)
        {
            skillDeployer.SkillRestoreCallback();
        }
        else if (wait is not null && !IsStanding(HeroState))
        {
            Drop();
            skillDeployer.SkillRestoreCallback();
        }
    }

    public override void Drop()
    {
        wait?.Stop();
        wait = null;
    }

    protected virtual bool IsStanding(CharacterState? state) => state == CharacterState.Idle;

    private IEnumerator<Wait> ieWaitTrigger()
    {
        yield return Wait.Seconds(skillDeployer.SkillData.floatArg0);
        if (HeroState is not null && IsMet)
            skillDeployer.DeploySkill();
    }
}

/// <summary>Deploys only while the power bar refills, and also restores once it is full.</summary>
public sealed class IdleWaitTrigger : IdleTrigger
{
    public override SkillEventType[] stopEvents { get; } = [PlayerStateChanged, OnEnergyGathered];

    protected override bool IsMet => StageController.Current.powerBarController.powerCooling;
}

/// <summary>Being hit does not end the stretch.</summary>
public sealed class IdleWaitTrigger2 : IdleTrigger
{
    protected override bool IsStanding(CharacterState? state) =>
        state is CharacterState.Idle or CharacterState.Rigidity;
}
