using Veldrin.SkillSystem;

/// <summary>Watches battle events on behalf of one deployer and decides when it acts.</summary>
/// <param name="starts">The events that run the start step.</param>
public abstract class BaseSkillTrigger(params SkillEventType[] starts)
{
    public SkillEventType[] startEvents => starts;
    public virtual SkillEventType[] stopEvents => [];

    protected SkillDeployer skillDeployer { get; private set; } = null!;

    /// <summary>The count that the skill asks for at its present level.</summary>
    protected int Threshold => skillDeployer.SkillData.intArg0;

    protected virtual bool IsMet => true;

    public virtual void Init(SkillDeployer deployer) => skillDeployer = deployer;

    /// <param name="cause">The event being dispatched, which an inner event may have replaced as the latest.</param>
    public virtual void StartTrigger(SkillEventType cause)
    {
        if (IsMet)
            skillDeployer.DeploySkill();
    }

    public virtual void StopTrigger(SkillEventType cause) => skillDeployer.SkillRestoreCallback();

    /// <summary>The trigger is no longer registered, and must not deploy later.</summary>
    public virtual void Drop() { }
}
