/*
 * Two skill types show and sound the blast, and others only strike through HitTargets; the object
 * is returned by SkillFxAndCollect, and only for a timed effect.
 */
namespace Veldrin.SkillSystem;

/// <summary>A blast round the hero.</summary>
public sealed class ExplosionSkillDeployer : SkillDeployer
{
    public override void DeploySkill()
    {
        Node.Active = true;
        if (SkillData.skillType is SkillType.Skill or SkillType.WeaponSkill)
        {
            SkillFxAndCollect();
            PlayOwnSound();
        }
        HitTargets();
    }

    public override void SkillFxAndCollect()
    {
        ShowOnHero();
        if (HasTimedEffect)
            ReturnAfter(Wait.Seconds(SkillData.skillEffectTime));
    }
}
