namespace Veldrin.SkillSystem;

/// <summary>Shields the hero, and shows the shield until it breaks.</summary>
public sealed class Skill30032Deployer : SkillDeployer, IListener<GameEvent>
{
    private Node? explosionEffect;

    public override void DeploySkill()
    {
        ImpactTargets();
        if (SkillData.IsRunSkill)
            SkillFxAndCollect();
    }

    public override void SkillFxAndCollect()
    {
        if (SkillData.hitFxPrefab is not { } template)
            return;
        PlaySound("30032");
        ShowOnHero();
        explosionEffect ??= TakeEffect(template, Hero.Node);
    }

    /// <summary>Only takes the picture down: the shield is gone already.</summary>
    public override void SkillRestoreCallback()
    {
        if (explosionEffect is not { } effect)
            return;
        explosionEffect = null;
        StartRoutine(FadeOut(effect));
        ReturnAfter(Wait.Seconds(LifetimeOf(effect)));
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnShieldOver)
            SkillRestoreCallback();
    }
}
