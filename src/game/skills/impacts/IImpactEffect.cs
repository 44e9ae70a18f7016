namespace Veldrin.SkillSystem;

/// <summary>One effect of a skill. It reads the deployer's record at each call, and so follows its level.</summary>
public interface IImpactEffect
{
    void Execute(SkillDeployer deployer);

    /// <summary>Undoes the effect, if it can be undone. A trigger may call this without any <see cref="Execute"/>.</summary>
    void RestoreExecute(SkillDeployer deployer);
}
