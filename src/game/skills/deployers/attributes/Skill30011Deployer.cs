/*
 * DeploySkill applies the impacts and SkillRestoreCallback undoes them; the hero's form changes
 * under the same IsRunSkill check in both, so it is left only by a skill that entered it.
 */
namespace Veldrin.SkillSystem;

/// <summary>Puts the hero in its rage form.</summary>
public sealed class Skill30011Deployer : SkillDeployer
{
    public override void DeploySkill()
    {
        ImpactTargets();
        if (SkillData.IsRunSkill)
            Hero.Transformation(toRage: true);
        SkillFxAndCollect();
    }

    public override void SkillFxAndCollect()
    {
        if (!IsResuming)
            PlaySound(PromotionSound);
        ShowOnHero();
        // With a time of 0, no return is scheduled here.
        if (SkillData.skillEffectTime != 0)
            ReturnAfter(Wait.Seconds(SkillData.skillEffectTime));
    }

    public override void SkillRestoreCallback()
    {
        RestoreImpactTargets();
        if (SkillData.IsRunSkill)
            Hero.Transformation(toRage: false);
    }
}
