/*
 * Puts characters into an enemy-free room of chapter 2, stage 2, and checks what each answer costs
 * and gives. EnterRoomOf builds the room, Meet lets a bot walk the hero until the expected window
 * opens, and Answer taps several controls in quick succession, of which only the first valid one
 * may count. The meetings then compare cards, gold, health or attack with the values from before.
 * They share one account and one advert script, so the purse set at the start and the number of
 * adverts shown carry over from one meeting to the next.
 */
using Framework;
using VeldrinConfig;
using Ending = Veldrin.Playtest.ScriptedAdverts.Ending;

namespace Veldrin.Playtest;

/// <summary>Walks up to every character, and answers in every way, always pressing once too often.</summary>
public sealed class EncountersScenario : Scenario
{
    private const int Price = 300;

    private readonly ScriptedAdverts adverts = new();
    private Driver driver = null!;
    /// <summary>
    /// Counts the windows closed through Answer; those that the bot answers by itself in the last
    /// room are not included.
    /// </summary>
    private int answers;

    public override string Summary => "meets every character; takes, declines and double-taps each offer";

    private ulong Gold => driver.Account.Items[ConstDefine.Coin];

    public override string Run(Driver driver)
    {
        this.driver = driver;
        PlatformServices.Current.Adverts = adverts;
        // The purse holds 599, enough for one purchase at 300. The 299 left over is one coin short
        // of a second, which the trader's third visit relies on.
        driver.StartToLobby(prepare: account => account.Items[ConstDefine.Coin] = 2 * Price - 1);
        MeetAngelAndShrine();
        MeetDevil();
        MeetTrader();
        MeetGambler();
        MeetMaster();
        MeetWheel();
        MeetAllInOneRoom();
        return $"{Enum.GetValues<NPCType>().Length} characters, {answers} answers";
    }

    private void MeetAngelAndShrine()
    {
        EnterRoomOf(NPCType.Godness, NPCType.LevelUp);
        var angel = Meet<UIBlessInStage>();
        Expect(!angel.cardDoNothing.Node.Active, "a gift that cannot be refused");
        // The same card is tapped twice here, and two different cards at the shrine. Either way
        // one card must result, so the two windows give two in all.
        Answer(angel, Cards(angel)[^1], Cards(angel)[^1]);
        var shrine = Meet<UISkillCardSelect>();
        Answer(shrine, Cards(shrine)[0], Cards(shrine)[1]);
        Expect(CardsOwned == 2, "one card from each");
        ExpectOpenDoor();
    }

    private void MeetDevil()
    {
        EnterRoomOf(NPCType.Devil, NPCType.Devil);

        // So that only the price changes the hero's health, whichever cards the seed deals.
        SkillCardManager.Instance.currentSkillsInPool.RemoveAll(card => RaisesHealth(card.skillDefine));
        var maxHp = Hero.CurrentProperty.MaxHp;
        var devil = Meet<UIBlessInStage>();
        // The refusal comes first, so the card tapped right after it must bring neither a card nor
        // a price.
        Answer(devil, devil.cardDoNothing, Cards(devil)[0]);
        Expect(CardsOwned == 0 && Hero.CurrentProperty.MaxHp == maxHp, "no card and no price after a refusal");

        Meet<UIBlessInStage>();
        // Read before the answer, while the window still quotes the price. The amount is matched
        // between its surrounding brackets: a loss of 60 needs ">60<", which a quote of 160 would
        // not satisfy.
        var quoted = devil.npcDialog.Text;
        Answer(devil, Cards(devil)[0], devil.cardDoNothing);
        var paid = maxHp - Hero.CurrentProperty.MaxHp;
        Expect(CardsOwned == 1 && quoted.Contains($">{paid}<"), $"one card at the quoted price, not {paid}");
        ExpectOpenDoor();
    }

    /// <summary>
    /// Three traders stand in a row: one is refused, one sells a card, and one asks more than the
    /// purse holds. The window variable is reused throughout, which relies on each visit opening
    /// the same instance.
    /// </summary>
    private void MeetTrader()
    {
        EnterRoomOf(NPCType.Trader, NPCType.Trader, NPCType.Trader);
        var gold = Gold;
        var trader = Meet<UITraderInStage>();
        Answer(trader, trader.cardDoNothing, Cards(trader)[0]);
        Expect(CardsOwned == 0 && Gold == gold, "nothing bought after a refusal");

        Meet<UITraderInStage>();
        Answer(trader, Cards(trader)[0], Cards(trader)[1], trader.cardDoNothing);
        Expect(CardsOwned == 1 && Gold == gold - Price, "one card, paid once");

        Meet<UITraderInStage>();
        Expect(trader.notEnoughText.Node.Active, "a purse that is one coin short");
        driver.CheckScreen("trader-short");
        // The card must not respond, so the window is closed by the first refusal and the second
        // one is the press too many.
        Answer(trader, Cards(trader)[0], trader.cardDoNothing, trader.cardDoNothing);
        Expect(CardsOwned == 1 && Gold == gold - Price, "nothing on credit");
        ExpectOpenDoor();
    }

    private void MeetGambler()
    {
        EnterRoomOf(NPCType.Gambler, NPCType.Gambler, NPCType.Gambler);
        var gambler = Meet<UIGamblerInStage>();
        var (heal, hurt) = (gambler.cards[0], gambler.cards[1]);
        // Set low so that the loss, at least a tenth of the maximum health, exceeds it once that
        // maximum is above 50. The losing bet must then leave 1 health instead of killing.
        Hero.charProperty.currentHealth = 5;
        Answer(gambler, gambler.cardDoNothing, heal);
        Expect(Hero.HealthValue == 5, "no bet after a refusal");

        Meet<UIGamblerInStage>();
        Answer(gambler, hurt, heal, gambler.cardDoNothing);
        Expect(Hero.HealthValue == 1, "a loss that stops short of death");

        Meet<UIGamblerInStage>();
        Answer(gambler, heal, heal);
        // Health starts at 1 after the loss, so a card worth 40 must lead to 41; 81 would mean
        // that the second tap had healed again.
        Expect(heal.hpChange > 0 && Hero.HealthValue == 1 + heal.hpChange, "one healing");
        ExpectOpenDoor();
    }

    private void MeetMaster()
    {
        foreach (var learns in new[] { false, true })
        {
            EnterRoomOf(NPCType.Master);
            var attack = Hero.CurrentProperty.Atk;
            var master = Meet<UIMasterInStage>();
            adverts.Next = Ending.ClosedEarly;
            driver.Tap(master.ensureBtn);
            driver.StepSeconds(1);
            Expect(!master.closed && Time.Scale == 0, "the offer to stand after half an advert");

            adverts.Next = Ending.Watched;
            // In the first round the refusal precedes the accepting button, so that button must no
            // longer start an advert or raise the attack.
            Answer(master, learns ? master.ensureBtn : master.cancelBtn, master.ensureBtn);
            var gain = Hero.CurrentProperty.Atk - attack;
            // When the hero learns, the attack gained must equal the number at the end of the
            // description; otherwise it must be zero.
            Expect(learns ? master.description.Text.EndsWith($"+{gain}") : gain == 0, $"no gain of {gain}");
            ExpectOpenDoor();
        }
        // The first round shows one advert, closed early, and the second shows that one again and
        // a watched one: three. The count covers the whole scenario, so an advert shown in an
        // earlier meeting would upset it.
        Expect(adverts.Shown == 3, "no advert for a second press");
    }

    private void MeetWheel()
    {
        EnterRoomOf(NPCType.Turntable, NPCType.Turntable, NPCType.Godness);
        var prize = StageInfo.Current.configInfo.turnTableRewardList[^1];
        // Fixes the outcome to the last reward before the wheel opens, so the light's resting
        // place is known in advance.
        NPCManager.Instance.SetTurnTableData(new() { ItemID = (uint)prize.ItemID, ItemNumber = prize.ItemNumber });

        var wheel = Meet<UITurntable>();
        driver.Tap(wheel.LuckDrawBtn);
        driver.WaitUntil(() => wheel.hasDone);
        var lit = wheel.BGLight.Transform.Position - wheel.TurntableItemList[^1].lightPos.Position;
        Expect(lit.Length() < 1, "the light to stop on the prize");
        Answer(wheel, wheel.SkipBtn);

        Meet<UITurntable>();
        Answer(wheel, wheel.LuckDrawBtn, wheel.SkipBtn, wheel.SkipBtn);
        // The second wheel is skipped twice, yet the angel is still to come. Had both presses
        // moved the queue on, the angel would have been passed over.
        Expect(!NPCManager.Instance.npcAllDone, "each wheel to make way just once");
        var angel = Meet<UIBlessInStage>();
        Answer(angel, Cards(angel)[0]);
        ExpectOpenDoor();
    }

    private void MeetAllInOneRoom()
    {
        var cast = Enum.GetValues<NPCType>();
        // The gambler appears a second time, but names are collected in a set, so the expected
        // number remains that of the distinct characters.
        EnterRoomOf([.. cast, NPCType.Gambler]);
        NPCManager.Instance.SetTurnTableData(new() { ItemID = ConstDefine.Diamond, ItemNumber = 10 });
        HashSet<string> met = [];
        driver.Stepped += () =>
        {
            foreach (var npc in NPCManager.Instance.npcsRoot.GetAllInChildren<NPCBase>())
            {
                // An enabled collider marks a character that can be met. Add returns true only for
                // a new name, so each is pictured once.
                if (npc.Node.Require<Collider>().Enabled && met.Add(npc.Node.Name))
                    driver.Shot(npc.Node.Name);
            }
        };
        new Bot(driver).PlayUntil(() => CombatSceneManager.Instance.nextDoor.open);
        Expect(met.Count == cast.Length, "every character to come before the door opens");
    }

    private static List<UISkillCard> Cards(UIBase window) => window.Node.GetAllInChildren<UISkillCard>();

    private static bool RaisesHealth(SkillDefine skill) => skill.ImpactType.Contains(ImpactType.MaxHP);

    private static void ExpectOpenDoor() =>
        Expect(CombatSceneManager.Instance.nextDoor is { open: true } && Time.Scale == 1, "the run to go on");

    /// <summary>
    /// With a coefficient of 1 the trader asks exactly Price, and the gambler's ranges are fixed so
    /// that both bets have an effect.
    /// </summary>
    private void EnterRoomOf(params NPCType[] characters) =>
        driver.StartRun(
            chapter: 2,
            stage: 2,
            row =>
            {
                (row.EnemyList, row.StageExp, row.TraderPrice, row.PriceCoefficient) = ([], 0, Price, 1);
                (row.GamblerMaxHpAdd, row.GamblerMaxHpMinus) = ([0.2f, 0.3f], [0.1f, 0.2f]);
                // Borrowed from the first stage row that has rewards, since a wheel needs some to
                // show; at least one such row must exist.
                row.TurnTable = Tables.StageInfo.Find(any => any.TurnTable.Count > 0)!.TurnTable;
                row.NPCList = [.. characters.Select(type => new NPCInfo { Type = type })];
            }
        );

    /// <summary>
    /// Unlike Answer, this leaves the walking to a new bot, which stops as soon as a window of type
    /// T is open, before it has been answered.
    /// </summary>
    private T Meet<T>()
        where T : UIBase
    {
        new Bot(driver).PlayUntil(() => Bot.OpenWindow() is T);
        driver.StepSeconds(1);
        return (T)Bot.OpenWindow()!;
    }

    /// <summary>Taps these in quick succession, whether or not they still respond, and waits until the window has gone.</summary>
    private void Answer(UIBase window, params Component[] controls)
    {
        answers++;
        // Taps go to positions, each measured just before its tap. At least one of the controls
        // must close the window, or the wait below cannot succeed.
        foreach (var control in controls)
            driver.TapAt(CentreOf(control.Node));
        driver.WaitUntil(() => window.closed);
        driver.StepSeconds(0.5f);
    }
}
