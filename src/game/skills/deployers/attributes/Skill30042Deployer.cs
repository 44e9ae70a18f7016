namespace Veldrin.SkillSystem;

/// <summary>A timed buff with an aura. Deploying during the buff only restarts its time.</summary>
public sealed class Skill30042Deployer : SkillDeployer
{
    /// <summary>Set for as long as the buff is on.</summary>
    private Timer? skillTimer;
    private Node? aura;

    public override void DeploySkill()
    {
        if (skillTimer is null)
        {
            ImpactTargets();
            if (SkillData.hitFxPrefab is { } template)
                aura = TakeEffect(template, Hero.Node);
        }
        if (aura is not null)
            PlayParticles(aura);
        skillTimer?.Cancel();
        skillTimer = this.AttachTimer(SkillData.durationTime, OnSkillTimeUp);
    }

    public override void SkillRestoreCallback() => RestoreImpactTargets();

    private void OnSkillTimeUp()
    {
        skillTimer = null;
        SkillRestoreCallback();
        PutAway(aura);
        aura = null;
    }
}
