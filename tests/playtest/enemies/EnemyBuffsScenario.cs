/*
 * Starts one fight with a boss and puts it through hits, wounds, debuffs, frost and its change of
 * stage, one after another on the same boss. Each check therefore depends on what the earlier ones
 * left behind, and bonuses are cleared before they could colour a later figure. Losses are
 * measured by ExpectLoss around an action, mostly Hit, whose flat 100 makes every multiplier easy
 * to read.
 */
using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The arithmetic of hits and buffs, on a boss, who has the health for it and a second stage to carry them into.</summary>
public sealed class EnemyBuffsScenario : Scenario
{
    public override string Summary => "damage over time, debuffs, frost and a boss's two shares of health";

    public override string Run(Driver driver)
    {
        driver.StartFight(OldStump);
        var boss = StageController.Current.boss!;
        driver.Stepped += HealHero;

        // A tick of frost that hurts nothing shows no number.
        int Numbers() => Node.FindAll<FloatingText>().Count(text => text.Node.ActiveInHierarchy);
        // Counted beforehand, so numbers already on screen do not matter: only the difference is
        // checked.
        var numbers = Numbers();
        boss.Damage(AttackHurtType.Debuff, 0, null);
        Expect(Numbers() == numbers, "a hit of nothing to show no number");
        boss.Damage(AttackHurtType.Debuff, 1, null);
        Expect(Numbers() == numbers + 1, "a hit to show its number");

        ExpectLoss(
            boss,
            30,
            "a three-second wound to tick three times, and not to stack",
            () =>
            {
                boss.AddHurtBuff(new HurtBuff(BuffHurtType.Bleed, 10, canAddition: false, null, buffTime: 3));
                boss.AddHurtBuff(new HurtBuff(BuffHurtType.Bleed, 10, canAddition: false, null, buffTime: 3));
                // One second longer than the wound, so a fourth tick would show. Three ticks of 10
                // make 30; two stacked wounds would make 60.
                driver.StepSeconds(4);
            }
        );

        var hero = Hero.CurrentProperty;
        Afflict(boss, DeBuffType.BeDamageAddition, 1.5f);
        ExpectLoss(boss, 150, "a weakness to multiply a hit", Hit);
        Expect(boss.SkeletonAnimation.Color == Color.Parse("#FF5745"), "a hit to flush the enemy red");
        boss.RemoveDebuffByBuffType(DeBuffType.BeDamageAddition);
        hero.BossDamageBonus = 0.5f;
        ExpectLoss(boss, 150, "the bonus against bosses to count", Hit);
        hero.AllDamageBonus = 0.25f;
        // The boss bonus is still 0.5 here. 100 × 1.25 gives 125, while adding both bonuses would
        // give 175.
        ExpectLoss(boss, 125, "the bonus against all to replace it", Hit);
        (hero.BossDamageBonus, hero.AllDamageBonus, hero.CritDamage) = (0, 0, 2);
        Afflict(boss, DeBuffType.BeDamageCrit, 2);
        ExpectLoss(boss, 200, "a marked enemy to take critical hits", Hit);

        boss.SetEnemyFrozen(1);
        driver.Step(2);
        var place = boss.Transform.Position;
        // Ends short of the one second of frost; the wait below then allows 0.3 s more, enough to
        // pass its end.
        driver.StepSeconds(0.8f);
        Expect(boss.Transform.Position == place && boss.FrozenState, "frost to hold it");
        driver.WaitUntil(() => !boss.FrozenState, seconds: 0.3f);

        Afflict(boss, DeBuffType.MoveSpeed, -0.5f);
        (EnemyModel.BossRow(OldStump, Stage.Second).AttackAniCount, boss.CurAttackDefineIndex) = (1, 1);
        Expect(boss.Damage(AttackHurtType.Normal, Duel.Overkill, null), "the first stage to end");
        Expect(boss.EnemyModel.HP == boss.EnemyModel.BossSecondStageHP, "the overkill to be lost");
        // The second stage was given a single attack, so the index of 1 set above would point past
        // it.
        Expect(boss.CurAttackDefineIndex == 0, "its next attack to be one that the second stage has");
        Expect(boss.EnemyModel.buff_Speed < 0, "a slow to outlast the change");
        boss.RemoveDebuffByBuffType(DeBuffType.MoveSpeed);
        Expect(boss.EnemyModel.buff_Speed == 0, "its end to restore the speed exactly");
        // No time has been stepped since the first stage ended, so the boss is still changing.
        ExpectLoss(boss, 0, "no hit to count during the change", Hit);
        return "buffs tick, stack and carry over as they should";

        void Hit() => boss.Damage(AttackHurtType.Normal, 100, null);
    }

    /// <summary>
    /// The debuff is endless, so it cannot run out during a check and stays until it is removed by
    /// its type.
    /// </summary>
    private static void Afflict(EnemyBase enemy, DeBuffType type, float ratio) =>
        enemy.AddDeBuff(
            new DeBuff(type, new SkillData(new SkillDefine(), new SkillLevelDefine()), ratio, EnemyBuff.Endless)
        );

    private static void ExpectLoss(EnemyBase enemy, int loss, string what, Action action)
    {
        var before = enemy.EnemyModel.HP;
        action();
        Expect(before - enemy.EnemyModel.HP == loss, $"{what}: {before - enemy.EnemyModel.HP} instead of {loss}");
    }
}
