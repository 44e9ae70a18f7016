/*
 * The lives are added in InitDeployer, so DeploySkill has nothing left to do; the effect on the
 * hero fades after its time and is skipped on resuming.
 */
namespace Veldrin.SkillSystem;

/// <summary>Adds lives each time that the skill is taken.</summary>
public sealed class RespawnSkillDeployer : SkillDeployer
{
    public override void DeploySkill() { }

    public override void SkillFxAndCollect()
    {
        if (IsResuming)
            return;
        ShowOnHero();
        FadeOutAfter(Wait.Seconds(SkillData.skillEffectTime));
    }

    protected override void InitDeployer()
    {
        base.InitDeployer();
        Hero.AddLifeCount(SkillData.intArg0, SkillData.floatArg0);
    }
}
