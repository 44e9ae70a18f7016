using Veldrin.SkillSystem;

/// <summary>Afflicts enemies as the hero dashes. It has no effect of its own: their buffs show the hit effect.</summary>
public sealed class SlashSkillDeployer : SkillDeployer
{
    public override void DeploySkill()
    {
        HitTargets();
        if (SkillData is { IsRunSkill: true, skillEffectTime: not 0, hitFxPrefab: not null })
            PlayOwnSound();
    }
}
