namespace Veldrin.SkillSystem;

/// <summary>Fires at the skill's interval while there is a target. A dash stops it for its length and a full interval.</summary>
public abstract class IntervalShotDeployer<TPattern> : ShotDeployer<TPattern>, IListener<GameEvent>
    where TPattern : AttackBase
{
    private Timer? castTimer;

    public override void DeploySkill()
    {
        castTimer?.Cancel();
        castTimer = StartInterval(AttackTarget);
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnSlashBegin)
            castTimer?.Cancel();
        else if (e.eventType == SkillEventType.OnSlashFinished)
            DeploySkill();
    }

    protected abstract void Attack(Transform target);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        castTimer?.Cancel();
    }

    private void AttackTarget()
    {
        if (!IsFightOn || FindTarget() is not { } target)
            return;
        Attack(target);
        PlayOwnSound();
    }
}

/// <summary>A ring of blades, again and again.</summary>
public sealed class Skill30043Deployer : IntervalShotDeployer<AttackForPlayer_ShadowSlash>
{
    protected override void Attack(Transform target)
    {
        Node.Active = true;
        Pattern.FireToEnemy(ShotDamage);
    }
}

/// <summary>A dart at the first target, again and again.</summary>
public sealed class Skill30045Deployer : IntervalShotDeployer<AttackForPlayer_Remote>
{
    protected override void InitDeployer()
    {
        base.InitDeployer();
        Node.Active = true;
    }

    protected override void Attack(Transform target) =>
        Pattern.FireToEnemy(target, ShotDamage, AngleTo(target), Hero.Transform.Position);
}
