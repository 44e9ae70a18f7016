namespace Veldrin.SkillSystem;

/// <summary>A ghost of the hero crosses the first target, and the impacts follow as it passes.</summary>
public sealed class Skill30021Deployer : SkillDeployer, IListener<GameEvent>
{
    private const float SecondsToImpact = 0.35f;

    private bool slashFinished;
    private int ghostsUnderWay;

    public override void DeploySkill()
    {
        slashFinished = false;
        Node.Active = true;
        if (FindTarget() is not { } target)
            return;
        var from = (GameEvent.LatestSegment ?? Hero.Transform).Position;
        ghostsUnderWay++;
        VFXManager.Instance.slashFXController.StartGhostAttack(
            target.Position,
            (target.Position - from).Angle(),
            OnGhostAttackDone
        );
        StartRoutine(DelayAttack(SkillData.attackTargets));
    }

    public void OnEvent(GameEvent e) => slashFinished |= e.eventType == SkillEventType.OnSlashFinished;

    // Putting the object away would end the waits of later ghosts.
    private void OnGhostAttackDone()
    {
        if (--ghostsUnderWay == 0 && slashFinished)
            PutAway(Node);
    }

    private IEnumerator<Wait> DelayAttack(List<Transform> targets)
    {
        yield return Wait.Seconds(SecondsToImpact);
        SkillData.attackTargets = targets;
        ImpactTargets();
    }
}
