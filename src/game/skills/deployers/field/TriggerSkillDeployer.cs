namespace Veldrin.SkillSystem;

/// <summary>A patch on the path. Each enemy that enters it is hit, together with all who entered before.</summary>
public sealed class TriggerSkillDeployer : SkillDeployer, ITriggerListener
{
    public override void DeploySkill() => ImpactTargets();

    public override void SkillFxAndCollect()
    {
        Show(null, (GameEvent.LatestSegment ?? Hero.Transform).Position);
        FadeOutAfter(Wait.Seconds(SkillData.skillEffectTime));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!SkillData.MayHit(other.Node))
            return;
        SkillData.attackTargets.Add(other.Transform);
        DeploySkill();
    }

    // A new copy is switched off once before it has its record.
    protected override void OnDisable() => SkillData?.attackTargets.Clear();
}
