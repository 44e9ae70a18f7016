namespace Veldrin.SkillSystem;

/// <summary>Hits the targets at once, and fresh ones at each interval while the skill lasts. The deployer must be active.</summary>
public sealed class DamageImpact : Impact
{
    public override void Execute(SkillDeployer deployer) => deployer.StartRoutine(RepeatDamage(deployer));

    private static IEnumerator<Wait> RepeatDamage(SkillDeployer deployer)
    {
        var data = deployer.SkillData;
        DamageOnce(data);

        // Without an interval the duration is that of another impact, such as a freeze.
        if (data.attackInterval <= 0)
            yield break;
        // The last wait ends with a choice of targets too, though no strike follows it.
        var elapsed = 0f;
        while (true)
        {
            yield return Wait.Seconds(data.attackInterval);
            elapsed += data.attackInterval;
            deployer.CalculateTargets();
            if (elapsed >= data.durationTime)
                yield break;
            DamageOnce(data);
        }
    }

    private static void DamageOnce(SkillData data)
    {
        foreach (var target in data.TargetsAs<IDamageable>())
            target.Damage(AttackHurtType.Normal, ShareOfAttack(data.atkModPara[0]), Hero.charProperty);
    }
}
