namespace Veldrin.SkillSystem;

/// <summary>An aura that stays on the hero for as long as its bonus does.</summary>
public sealed class Skill30008Deployer : AttrModSkillDeployer
{
    public override void DeploySkill()
    {
        if (SkillData.IsRunSkill)
            SkillFxAndCollect();
        ImpactTargets();
    }

    public override void SkillFxAndCollect() => ShowOnHero();

    public override void SkillRestoreCallback()
    {
        base.SkillRestoreCallback();
        FadeOutAfter(Wait.Frame);
    }
}
