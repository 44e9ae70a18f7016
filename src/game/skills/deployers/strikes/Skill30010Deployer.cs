/*
 * Each deployment hits the targets, and a run skill first hangs a mark on the latest enemy, unless
 * that is a treasure. The marks gather in skulls until the dash finishes, when OnEvent puts them
 * away and empties the list for the next dash.
 */
namespace Veldrin.SkillSystem;

/// <summary>Weakens the enemies that a dash strikes, and marks them until it ends.</summary>
public sealed class Skill30010Deployer : AttrModSkillDeployer, IListener<GameEvent>
{
    private readonly List<Node> skulls = [];

    public override void DeploySkill()
    {
        if (SkillData.IsRunSkill)
            SkillFxAndCollect();
        HitTargets();
    }

    public override void SkillFxAndCollect()
    {
        if (SkillData.hitFxPrefab is not { } mark || GameEvent.LatestEnemy is not { } enemy || enemy.IsTreasure())
            return;
        Node.Active = true;
        skulls.Add(TakeEffect(mark, enemy.Node));
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType != SkillEventType.OnSlashFinished)
            return;
        skulls.ForEach(PutAway);
        skulls.Clear();
    }
}
