/*
 * A run skill shows its fire on the hero when deployed and fades it once the dash finishes.
 * GenerateLinkedSkill grants the linked skill as the path grows, and OnEvent collects the node of
 * each such skill from OnGetSkill. Clearing the stage puts the collected patches away.
 */
namespace Veldrin.SkillSystem;

/// <summary>Trails fire behind the dashing hero, and leaves its linked skill burning along the path.</summary>
public sealed class FireLineSkillDeployer : SkillDeployer, IListener<GameEvent>
{
    private const float PatchSpacing = 0.5f;

    /// <summary>The patches of the latest dash.</summary>
    private readonly List<Node> fire = [];
    private Vector2? _lastPos;

    public override void DeploySkill()
    {
        // Only forgets the earlier patches; they are not put away here.
        fire.Clear();
        if (!SkillData.IsRunSkill)
            return;
        SkillFxAndCollect();
        PlayOwnSound();
    }

    public override void SkillFxAndCollect() => ShowOnHero();

    public override void GenerateLinkedSkill()
    {
        if (SkillData.linkedSkillID == 0 || GameEvent.LatestSegment?.Position is not { } here)
            return;
        // Measured from the last patch, not from the last call: segments at 0, 0.3 and 0.6 get
        // patches at 0 and 0.6.
        if (_lastPos is { } last && Vector2.Distance(last, here) < PatchSpacing)
            return;
        Hero.GetSkill(SkillData.linkedSkillID, needPushMessage: true);
        _lastPos = here;
    }

    public void OnEvent(GameEvent e)
    {
        switch (e.eventType)
        {
            case SkillEventType.OnSlashFinished:
                FadeOutAfter(Wait.Frame);
                break;
            case SkillEventType.OnGetSkill when e.deployer?.SkillData.skillID == SkillData.linkedSkillID:
                fire.Add(e.deployer.Node);
                break;
            case SkillEventType.OnStageClear:
                fire.ForEach(PutAway);
                break;
        }
    }
}
