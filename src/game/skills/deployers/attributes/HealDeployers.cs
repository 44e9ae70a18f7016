namespace Veldrin.SkillSystem;

/// <summary>A skill that heals, with a glow on the hero.</summary>
public abstract class HealSkillDeployer : SkillDeployer
{
    public override void SkillFxAndCollect()
    {
        PlaySound(HealSound);
        ShowOnHero();
        if (HasTimedEffect)
            FadeOutAfter(Wait.Seconds(SkillData.skillEffectTime));
    }
}

/// <summary>Heals for kills, and glows once after the dash that made them.</summary>
public sealed class Skill30009Deployer : HealSkillDeployer, IListener<GameEvent>
{
    private bool _enemyDie;

    public override void DeploySkill()
    {
        _enemyDie = true;
        if (GameEvent.LatestEnemy?.IsTreasure() != true)
            ImpactTargets();
        SkillRemoveCallback?.Invoke(this);
    }

    public override void SkillRestoreCallback() => RestoreImpactTargets();

    public void OnEvent(GameEvent e)
    {
        if (e.eventType != SkillEventType.OnSlashFinished || !_enemyDie)
            return;
        _enemyDie = false;
        SkillFxAndCollect();
    }

    protected override void InitDeployer()
    {
        base.InitDeployer();
        _enemyDie = false;
    }
}

/// <summary>Heals only a hero who is hurt.</summary>
public sealed class Skill30034Deployer : HealSkillDeployer
{
    public override void DeploySkill()
    {
        if (Hero.HealthValue == Hero.CurrentProperty.MaxHp)
            return;
        SkillFxAndCollect();
        ImpactTargets();
    }
}
