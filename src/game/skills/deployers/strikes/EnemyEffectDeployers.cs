namespace Veldrin.SkillSystem;

/// <summary>A skill whose hit effect appears at the latest enemy.</summary>
public abstract class EnemyEffectDeployer : SkillDeployer
{
    /// <param name="seconds">How long the effect plays before its particles are left to die out; without it, the effect plays out.</param>
    protected void ShowAtLatestEnemy(float? seconds)
    {
        if (SkillData.hitFxPrefab is not { } template || GameEvent.LatestEnemy is not { } enemy)
            return;
        PlayOwnSound();
        Jobs.Start(Play(TakeEffect(template, null, enemy.Transform.Position), seconds));
    }

    private IEnumerator<Wait> Play(Node effect, float? seconds)
    {
        if (seconds is { } playing)
        {
            yield return Wait.Seconds(playing);
            StopParticles(effect);
        }
        yield return Wait.Seconds(LifetimeOf(effect));
        PutAway(effect);
        PutAway(Node);
    }
}

/// <summary>Makes the latest enemy explode, unless it is a treasure.</summary>
public sealed class EnemyExplosionSkillDeployer : EnemyEffectDeployer
{
    public override void DeploySkill()
    {
        if (GameEvent.LatestEnemy?.IsTreasure() == true)
            return;
        Node.Active = true;
        if (SkillData.IsRunSkill)
            ShowAtLatestEnemy(seconds: null);
        HitTargets();
    }
}

/// <summary>What a weapon adds to a strike.</summary>
public sealed class Weapon60001Deployer : EnemyEffectDeployer
{
    public override void DeploySkill()
    {
        Node.Active = true;
        HitTargets();
        ShowAtLatestEnemy(SkillData.skillEffectTime);
    }
}
