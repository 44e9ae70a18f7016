namespace Veldrin.SkillSystem;

/// <summary>A patch on the path. Each enemy that enters it is hit, together with all who entered before.</summary>
public sealed class TriggerSkillDeployer : SkillDeployer, ITriggerListener
{
    private bool isShown;

    public override void DeploySkill() => ImpactTargets();

    public override void SkillFxAndCollect()
    {
        isShown = true;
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

    // All patches share the list, and each is also switched off once when it is handed out.
    protected override void OnDisable()
    {
        if (isShown)
            SkillData.attackTargets.Clear();
        isShown = false;
    }
}
