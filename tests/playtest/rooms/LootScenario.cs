/*
 * Plays three cases, each in a run of its own: the jars, the boss, and last the chest. `Promise`
 * replaces the rewards of the current stage and hands them to the loot manager, so it has to
 * follow `StartRun` and come before the loot drops. The cases then follow `lootCount` and the door
 * while the bot collects.
 */
using protoDef;

namespace Veldrin.Playtest;

/// <summary>Follows the loot of a treasure room, a thief's chest and a boss, from the kill to the open door.</summary>
public sealed class LootScenario : Scenario
{
    private const int Lethal = 99_999;

    public override string Summary => "drops, collects and waits for the loot of jars, a chest and a boss";

    private static LootManager Loot => LootManager.Instance;

    public override string Run(Driver driver)
    {
        Jars(driver);
        Boss(driver);

        driver.StartRun(chapter: 2, stage: 7);
        Promise(coins: 12, diamonds: 0);
        driver.WaitUntil(() => Loot.lootCount == 12);
        driver.StepSeconds(1);
        driver.Shot("chest");
        new Bot(driver).PlayUntil(() => CombatSceneManager.Instance.nextDoor.open);
        // One more step after the door opens gives the chest time to go before it is looked for.
        driver.Step();
        Expect(Node.FindFirst<LootBossBox>() is null, "the chest is gone with its loot");
        return "all loot arrived";
    }

    /// <summary>
    /// A zero amount still makes an entry, but must not add to `lootCount`: the chest case waits
    /// for exactly 12.
    /// </summary>
    private static void Promise(ulong coins, ulong diamonds)
    {
        var stage = StageInfo.Current;
        stage.rewards =
        [
            new Item { ItemID = ConstDefine.Coin, ItemNumber = coins },
            new Item { ItemID = ConstDefine.Diamond, ItemNumber = diamonds },
        ];
        Loot.SetData(stage);
    }

    private static void Jars(Driver driver)
    {
        driver.StartRun(chapter: 2, stage: 5, row => row.NPCList = []);
        Promise(coins: 3, diamonds: 1);
        driver.Slash(EnemyManager.Instance.EnemyList[0].Transform.Position + new Vector2(0, 0.6f));
        driver.Shot("strike");
        new Bot(driver).PlayUntil(() => Loot.lootCount > 0);
        driver.Shot("jar");
        // Read once the loot is out but before it is collected, so the gain up to the open door
        // must be exactly one `stageExp`.
        var before = Hero.exp;
        var door = CombatSceneManager.Instance.nextDoor;
        new Bot(driver).PlayUntil(() => door.open);
        Expect(Loot.lootCount == 0 && Node.FindFirst<Loot>() is null, "the door waits for all loot");
        Expect(Hero.exp == before + StageInfo.Current.configInfo.stageExp, "experience comes once");
    }

    private static void Boss(Driver driver)
    {
        driver.StartRun(chapter: 4, stage: 6, row => row.NPCList = []);
        Promise(coins: 120, diamonds: 2);
        var (boss, hero) = (StageController.Current.boss!, Hero);
        // The heart needs room to heal, and `wounded` is the mark that the hero's health must pass
        // at the end.
        hero.charProperty.DecreaseHp(-hero.HealthValue / 2, show: false);
        var wounded = hero.HealthValue;
        // A quarter of the boss's health goes first, so that the picture shows its bar partly
        // drained.
        boss.Damage(AttackHurtType.CriticalHit, boss.EnemyModel.MaxHP / 4, null);
        driver.Step(10);
        driver.Shot("boss-bar");
        // The blow is repeated until the stage itself has recorded the death, and the hero's
        // invincibility is renewed before each one.
        while (!StageController.Current.bossDied)
        {
            hero.SetInvincible(true);
            boss.Damage(AttackHurtType.Normal, Lethal, null);
            driver.Step();
        }
        driver.WaitUntil(() => Loot.lootCount > 0);
        // The 120 coins promised burst out as 50 pieces; with 2 diamonds, the heart and the scroll
        // that makes 54.
        Expect(Loot.lootCount == 50 + 2 + 2, "50 coins, the diamonds, the heart and the scroll burst out");
        driver.StepSeconds(1.1f);
        driver.Shot("burst");
        new Bot(driver).PlayUntil(() => Node.FindFirst<UITurntableForSkills>() is not null);
        // The turntable must have shown up first; this wait then also demands that no window is
        // left open.
        new Bot(driver).PlayUntil(() => CombatSceneManager.Instance.nextDoor.open && Bot.OpenWindow() is null);
        Expect(hero.HealthValue > wounded, "the heart heals");
    }
}
