/*
 * DeploySkill replaces a running interval with a new one, so deploying again doesn't double the
 * rate; a tick outside a fight or without a target is simply skipped.
 */
namespace Veldrin.SkillSystem;

/// <summary>Throws its linked skill, a mine, at the skill's interval while there is a target.</summary>
public sealed class Skill30041Deployer : SkillDeployer
{
    private Timer? castTimer;

    public override void DeploySkill()
    {
        castTimer?.Cancel();
        castTimer = StartInterval(GenerateLinkedSkill);
    }

    public override void GenerateLinkedSkill()
    {
        if (SkillData.linkedSkillID == 0)
        {
            MyLog.LogError($"技能:{SkillData.skillID}不包含关联技能：{SkillData.linkedSkillID}");
            return;
        }
        if (!IsFightOn || FindTarget() is null)
            return;
        Hero.GetSkill(SkillData.linkedSkillID, needPushMessage: true);
        // Sent after GetSkill, so that the new mine is there to hear it and throw itself.
        GameEvent.Trigger(this, SkillEventType.OnLinkedSkillGenerated);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        castTimer?.Cancel();
    }
}
