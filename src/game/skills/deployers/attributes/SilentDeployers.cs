namespace Veldrin.SkillSystem;

/// <summary>Applies and undoes the impacts, and shows nothing.</summary>
public class TalentSkillDeployer : SkillDeployer
{
    public override void DeploySkill() => ImpactTargets();

    public override void SkillRestoreCallback() => RestoreImpactTargets();
}

/// <summary>The evolution that grants a card at the start of a run.</summary>
public sealed class Talent40411Deployer : TalentSkillDeployer;

/// <summary>The evolution that makes potions drop more often.</summary>
public sealed class Talent40431Deployer : TalentSkillDeployer;

/// <summary>The evolution that strengthens the healing card.</summary>
public sealed class Talent40451Deployer : TalentSkillDeployer;

/// <summary>A skill unlocked by a hero's level. Its object goes back to the pool, while the impacts stay.</summary>
public sealed class UnlockSkillDeployer : TalentSkillDeployer
{
    public override void DeploySkill()
    {
        base.DeploySkill();
        ReturnAfter(Wait.Frame);
    }
}
