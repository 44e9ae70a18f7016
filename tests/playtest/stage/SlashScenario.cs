/*
 * Tries the rules of drawing and dashing in a single room with one dummy, whose health coefficient
 * is set to 1000. Each group draws a path, releases it, waits for the dash to end and then reads
 * the strikes from the path manager, which keeps them until the next path. The groups share the
 * hero, the dummy and the drawing power, so a group that draws has to wait until the power has
 * refilled. The group about death comes last because it uses up the hero's health.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The rules of drawing, dashing and being hurt, tried on a straw dummy.</summary>
public sealed class SlashScenario : Scenario
{
    private static readonly Vector2 Across = new(2, 0);

    public override string Summary => "what a path strikes, where the hero lands, and how hits and death meet a draw";

    private static PlayerPathItemManager Path => PlayerPathItemManager.Instance;

    public override string Run(Driver driver)
    {
        driver.StartRun(
            chapter: 1,
            stage: 1,
            row => (row.EnemyList, row.HPCoefficient) = ([new EnemyInfo { ID = Dummy }], 1000)
        );
        driver.StepSeconds(2);
        var dummy = EnemyManager.Instance.EnemyList[0];
        dummy.Transform.Position = Hero.Transform.Position + new Vector2(0, 3);
        // Taken after the dummy has been moved, since strokes are aimed at the centre of its
        // bounds.
        var target = Sight.BoundsOf(dummy).Centre;

        EachCrossingStrikesOnce(driver, target);
        AFlickStrikesAndATapForgets(driver, target);
        ADashNeverEndsInAWall(driver);
        HitsPassReductionsAndShield();
        AStrikeDealsTheAttackOrItsCriticalShare(driver, dummy, target);
        DeathEndsADraw(driver, target);
        return "6 groups of rules hold";
    }

    private static void EachCrossingStrikesOnce(Driver driver, Vector2 target)
    {
        // Goes over the dummy and back, which makes two crossings. While drawing, the dummy is
        // listed once as aimed at and the combo stays 0; only the dash turns the crossings into
        // two strikes.
        driver.Draw(target - Across, target + Across, target - Across);
        Expect(KvTimeManager.enemyTimeScale < 1 && ScreenEffects.Current.Inversion == 1);
        Expect(Path.enemyAimedList.Count == 1 && Path.combo == 0, "drawing to aim, but not to strike");
        // Kept before the release because the landing is judged against it: the hero stops one
        // unit below the drawn end, so an end at (4, 6) means (4, 5).
        var end = Path.Segments[^1].endPos;
        driver.Release();
        Expect(!Hero.Damage(AttackHurtType.Boss, int.MaxValue, null), "a dashing hero to be invincible");
        driver.WaitUntil(() => !KvInputController.Instance.slashing);
        Expect(Path.combo == 2, $"two crossings to strike twice, not {Path.combo} times");
        Expect(Vector2.Distance(Hero.Transform.Position, end - Vector2.UnitY) < 0.01f);
        Expect(KvTimeManager.enemyTimeScale == 1);

        driver.Press(Canvas.Screen.Centre);
        Expect(!KvInputController.Instance.inTask, "no draw while the power refills");
        driver.Release();
    }

    private static void AFlickStrikesAndATapForgets(Driver driver, Vector2 target)
    {
        driver.WaitUntil(() => KvInputController.Instance.CanDraw);
        // Presses and releases with a single step between, too short for the path to be aimed. The
        // dash must still strike the dummy at its end once.
        Pointer.Press(Camera.Main!.WorldToScreen(target));
        driver.Step();
        driver.Release();
        driver.WaitUntil(() => !KvInputController.Instance.slashing);
        Expect(Path.combo == 1, "a path released before it was aimed to strike all the same");

        var before = Hero.Transform.Position;
        // With no points this is a mere tap. The hero must stay in place, and the hits and aims of
        // the previous path must be cleared.
        driver.Slash();
        Expect(Hero.Transform.Position == before && Path.enemyHitTimesDict.Count + Path.enemyAimedList.Count == 0);
    }

    private static void ADashNeverEndsInAWall(Driver driver)
    {
        var room = CombatSceneManager.Instance.mapBound;
        var here = Hero.Transform.Position;
        // The first point lies 0.2 inside the left bound, closer than the 0.25 radius that must be
        // free around the hero afterwards; the second lies near the lower left corner.
        foreach (var wall in new[] { here with { X = room.XMin + 0.2f }, new Vector2(room.XMin + 2, room.YMin + 1) })
        {
            driver.Draw(wall);
            driver.Step(10);
            driver.Release();
            driver.WaitUntil(() => !KvInputController.Instance.slashing);
            Expect(Route.IsFree(Hero.Transform.Position, radius: 0.25f), $"a dash to {wall} to end on the floor");
            // Because the hero lands one unit below the drawn end, aiming one unit above the
            // starting place brings it back there for the next wall.
            driver.Slash(here + Vector2.UnitY);
        }
    }

    /// <summary>
    /// Each row is a hit of 50. A reduction of 1.5 must cost 0 rather than heal 25, and a shield of
    /// 30 lets 20 through. Health is not restored between rows, so the hero needs more than the 95
    /// lost in total.
    /// </summary>
    private static void HitsPassReductionsAndShield()
    {
        var life = Hero.charProperty;
        (float Reduction, int Shield, int Lost)[] hitsOf50 =
        [
            (0, 0, 50),
            (0.5f, 0, 25),
            (1.5f, 0, 0),
            (0, 50, 0),
            (0, 30, 20),
        ];
        foreach (var (reduction, shield, lost) in hitsOf50)
        {
            var armour = new PropertyModifier { AllDamageReduction = reduction };
            var before = life.currentHealth;
            Hero.AddPropertyModifier(armour);
            life.AddShield(shield);
            Hero.Damage(AttackHurtType.Normal, 50, null);
            // Removed before the check, so that reductions do not add up from row to row.
            Hero.RemovePropertyModifier(armour);
            Expect(before - life.currentHealth == lost && life.shield == 0, $"{reduction}, {shield} to cost {lost}");
        }
    }

    /// <summary>With the luck fixed either way, each strike deals the attack, or its critical share, and the bonus on top.</summary>
    private static void AStrikeDealsTheAttackOrItsCriticalShare(Driver driver, EnemyEntityBase dummy, Vector2 target)
    {
        foreach (var critical in (bool[])[false, true])
        {
            // The modifier offsets the present chance: from 0.1, adding 1.9 gives 2, a certain
            // critical, and adding -0.1 gives 0. The one-hit kill is cancelled because it would
            // hide the damage being measured.
            var luck = new PropertyModifier
            {
                CritChance = (critical ? 2 : 0) - HeroStats.CritChance,
                OneHitKill = -HeroStats.OneHitKill,
            };
            Hero.AddPropertyModifier(luck);
            var (health, hero) = (dummy.EnemyModel.HP, HeroStats);
            // A positive bonus for all damage replaces the one for the enemy's type; they are not
            // added together.
            var bonus =
                hero.AllDamageBonus > 0
                    ? hero.AllDamageBonus
                    : dummy.EnemyModel.EnemyAttackType switch
                    {
                        EnemyAttackType.Boss => hero.BossDamageBonus,
                        EnemyAttackType.Remote => hero.LongDamageBonus,
                        EnemyAttackType.Melee => hero.ShortDamageBonus,
                        _ => 0,
                    };
            // The critical share is cut to a whole number before the bonus applies. An attack of
            // 15 at 1.5 gives 22, and a bonus of 1 makes that 44, not 45.
            var blow = (int)((bonus + 1) * (critical ? (int)(hero.CritDamage * hero.Atk) : hero.Atk));
            driver.Slash(target - Across, target + Across);
            Hero.RemovePropertyModifier(luck);
            var (strikes, lost) = (Path.combo, health - dummy.EnemyModel.HP);
            Expect(strikes > 0 && lost == strikes * blow, $"{strikes} strikes to deal {strikes * blow}, not {lost}");
        }
    }

    private static void DeathEndsADraw(Driver driver, Vector2 target)
    {
        // The spare life lets one death show both sides: first a hero that can neither dash nor
        // draw, then a revival at half health.
        Hero.AddLifeCount(1, recoverRatio: 0.5f);
        driver.Draw(target + Across);
        var place = Hero.Transform.Position;
        // Takes exactly the health that is left while the path is still held, so the release that
        // follows comes from a dead hero.
        Expect(Hero.Damage(AttackHurtType.Normal, Hero.HealthValue, null));
        driver.Release();
        // Long enough for a dash to have shown itself, yet before the revival, since the hero must
        // still be dead afterwards.
        driver.StepSeconds(1.5f);
        Expect(Hero.IsDead && Hero.Transform.Position == place, "a dead hero not to dash");
        Expect(KvTimeManager.enemyTimeScale == 1 && ScreenEffects.Current.Inversion == 0);
        driver.TapAt(Canvas.Screen.Centre);
        Expect(Hero.IsDead, "a dead hero not to draw");

        driver.WaitUntil(() => !Hero.IsDead);
        Expect(Hero.HealthValue == Hero.CurrentProperty.MaxHp / 2 && Hero.charProperty.leftLife == 0);
        driver.Slash(target - Across);
    }
}
