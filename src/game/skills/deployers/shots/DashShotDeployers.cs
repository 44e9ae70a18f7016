namespace Veldrin.SkillSystem;

/// <summary>A ring of blades, turned the way that the hero dashed.</summary>
public sealed class Skill30014Deployer : ShotDeployer<AttackForPlayer_ShadowSlash>
{
    public override void DeploySkill()
    {
        Pattern.CurAngle = PlayerPathItemManager.Instance.curSlashDirection.Angle();
        Pattern.FireToEnemy(ShotDamage);
        PlaySound("30014");
    }
}

/// <summary>One blade that flies on from behind the first target.</summary>
public sealed class Skill30044Deployer : ShotDeployer<AttackForPlayer_Remote>, IListener<GameEvent>
{
    private const float DistanceBehind = 1.5f;

    public override void DeploySkill()
    {
        if (FindTarget() is not { } target)
            return;
        var angle = AngleTo(target);
        Pattern.FireToEnemy(null, ShotDamage, angle, target.Position + Maths.Direction(angle) * DistanceBehind);
        PlaySound("30044");
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnSlashFinished)
            PutAway(Node);
    }
}
