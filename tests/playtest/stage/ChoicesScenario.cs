/*
 * Takes one lobby session through eight cases, each in a fresh run of chapter 2, stage 2, with
 * enemies, characters and stage experience removed so that a case meets the windows it brings
 * about itself. A case queues windows by calling the game's controllers directly, then answers
 * them with taps from the driver. Settled waits until the expected window is on top, while
 * TakeCard and TapTwice press twice to show that the second press changes nothing. After each case
 * time must run at scale 1, so a window that leaves the run paused fails the case that caused it.
 */
using Framework;
using VeldrinConfig;
using ShowType = UISkillCardSelectController.ShowType;

namespace Veldrin.Playtest;

/// <summary>The windows of a run where they meet: in the queue, on top of each other, and at the run's end.</summary>
public sealed class ChoicesScenario : Scenario
{
    private readonly ScriptedAdverts adverts = new();
    private Driver driver = null!;

    public override string Summary =>
        "queues level-ups, stacks dialogs, empties the card pool and ends runs under them";

    private static SkillCardManager Pool => SkillCardManager.Instance;
    /// <summary>
    /// Read afresh at each use, so it follows whichever window is on top; it throws if none is
    /// open.
    /// </summary>
    private static List<UISkillCard> Offer => Bot.OpenWindow()!.Node.GetAllInChildren<UISkillCard>();

    public override string Run(Driver driver)
    {
        this.driver = driver;
        PlatformServices.Current.Adverts = adverts;
        driver.StartToLobby(chapter: 5);
        Action[] cases =
        [
            GainLevels,
            StackDialogs,
            SpinForSkills,
            RunOutOfCards,
            QuitUnderDialog,
            Revive,
            ReviveTooLate,
            GoOnForGold,
        ];
        foreach (var play in cases)
        {
            driver.StartRun(chapter: 2, stage: 2, row => (row.EnemyList, row.NPCList, row.StageExp) = ([], [], 0));
            play();
            Expect(Time.Scale == 1, $"time to run after {play.Method.Name}");
        }
        return $"{cases.Length} cases";
    }

    /// <summary>
    /// From level 1 the two gains reach levels 3 and 4, which makes three level-ups to answer. The
    /// first gives all three cards and the others one each, hence five cards at the end.
    /// </summary>
    private void GainLevels()
    {
        var (level, bar) = (Hero.level, UIInStageExpBar.Instance);
        // Two levels in one gain, and a third behind them.
        Hero.GetExp(ExpFor(level + 2) - Hero.exp);
        Hero.GetExp(ExpFor(level + 3) - Hero.exp);

        var window = Settled<UILevelUpInStage>();
        Expect(window.curLevelText.Text.Contains($"{level + 1}"), "the first new level in the title");
        // The same button is tapped again after an advert closed early, so that first attempt must
        // not have used up the redraw.
        adverts.Next = ScriptedAdverts.Ending.ClosedEarly;
        driver.Tap(window.adRefreshBtn);
        adverts.Next = ScriptedAdverts.Ending.Watched;
        driver.Step(10);
        driver.Tap(window.adRefreshBtn);
        driver.Tap(window.refreshBtn);
        Expect(!window.refreshBtn.Node.Active && !window.adRefreshBtn.Node.Active, "both redraws to be spent");
        TapTwice(window.getAllBtn);
        Expect(CardsOwned == 3, "all three cards, once");

        for (var next = level + 2; next <= level + 3; next++)
        {
            // The bar catches up one level at a time: from level 1 this waits for 2 before the
            // second window and for 3 before the third.
            driver.WaitUntil(() => bar.tempLevel == next - 1);
            TapTwice(Settled<UILevelUpInStage>().getAllBtn);
            // The later windows are checked through the first one's reference, so this relies on
            // the same instance being opened again. Take-all must stay without effect here,
            // leaving one card to be picked.
            Expect(!window.hasDone, "no second take-all");
            TakeCard(window);
        }
        driver.StepSeconds(1);
        Expect(CardsOwned == 5 && bar.levelText.Text == $"{level + 3}", "a card for each further level");
    }

    /// <summary>
    /// The master is asked for first but comes last: the cards open, then the angel, then the
    /// master. The order of the requests is therefore not the order of the windows.
    /// </summary>
    private void StackDialogs()
    {
        Ask(ShowType.Master);
        Ask(ShowType.None);
        Ask(ShowType.Angel);
        var cards = Settled<UISkillCardSelect>();
        // Pausing and resuming the world leaves the pause window open on top of the cards. Closing
        // it must not restart time, because the cards beneath still hold the run.
        driver.World.SetPaused(true);
        driver.World.SetPaused(false);
        driver.Tap("UIPause/Resume");
        driver.StepSeconds(1);
        Expect(Time.Scale == 0 && Node.FindFirst<UIBlessInStage>() is null, "the cards to hold the run and the queue");

        TakeCard(cards);
        TakeCard(Settled<UIBlessInStage>());
        Expect(Time.Scale == 0, "the master to hold the run");
        driver.Tap("UIMasterInStage/Decline");
        driver.StepSeconds(1);
    }

    /// <summary>
    /// Two spins of two cards each draw on a pool cut down to four, so the second spin only has
    /// what the first one left.
    /// </summary>
    private void SpinForSkills()
    {
        foreach (var card in Pool.allSkillInChapter.Take(3))
            Pool.OnGetSkillCardFromPool(card);
        var final = Pool.currentSkillsInPool[^1];
        // Keeps the last four entries, among them the one just remembered: of 20 cards, the first
        // 16 go. With fewer than four the count would be negative and RemoveRange would throw.
        Pool.currentSkillsInPool.RemoveRange(0, Pool.currentSkillsInPool.Count - 4);

        foreach (var skips in new[] { false, true })
        {
            var before = CardsOwned;
            Ask(ShowType.TurntableForSkill);
            var wheel = Settled<UITurntableForSkills>();
            driver.Tap(wheel.playBtn);
            if (skips)
                TapTwice(wheel.stopBtn);
            driver.WaitUntil(() => wheel.closed);
            Expect(CardsOwned == before + 2, "two real cards rather than fillers");
            Expect(!Pool.currentSkillsInPool.Contains(final), "the Final card in the first spin");
        }
    }

    private void RunOutOfCards()
    {
        Pool.currentSkillsInPool.RemoveRange(2, Pool.currentSkillsInPool.Count - 2);
        // Six cards are asked for while the pool holds two, so the window has to open with a short
        // offer. Both are selected, and the double press on the confirming button must still give
        // two cards, not four.
        Ask(new CardShowInfo { cardCount = 6, multipleSelect = true });
        var several = Settled<UISkillCardSelectMultiple>();
        Offer.ForEach(driver.Tap);
        TapTwice(several.resolveSelectBtn);
        driver.WaitUntil(() => several.closed);
        Expect(CardsOwned == 2, "a short offer to be taken whole");

        // First a pool with nothing in it, then one with nothing that may be drawn.
        foreach (var finals in new[] { 0, 1 })
        {
            Pool.currentSkillsInPool.AddRange(Pool.allSkillInChapter.Where(IsFinal).Take(finals));
            Ask(new CardShowInfo { cardCount = 3, banFinalSkill = true });
            var window = Settled<UISkillCardSelect>();
            // Three cards were asked for, but the pattern accepts exactly one. On the first pass
            // the pool is empty; on the second it holds one Final card, which the request bans.
            Expect(Offer is [{ skillCardInfo.skillDefine.SkillID: Mend }], "the stand-in card");
            TakeCard(window);
        }
    }

    /// <summary>
    /// Gives up while one dialog is open and another is queued, then gives up again over the result
    /// window. Neither the queued dialog nor a second result may follow the player to the lobby.
    /// </summary>
    private void QuitUnderDialog()
    {
        Ask(ShowType.None);
        Ask(ShowType.Angel);
        GiveUp();
        Settled<UIGameOver>();
        GiveUp();
        TapTwice(Settled<UIGameOver>());
        driver.StepSeconds(2);
        Expect(!StageManager.Instance.inGame && Bot.OpenWindow() is null, "a lobby free of the run's windows");
    }

    private void Revive()
    {
        var counters = SystemControl.Get<AdInStageInfoSystem>();
        // Read before the death, because the advert closed early must cost nothing and the watched
        // one exactly one: from 3, the count has to end at 2.
        var today = counters.Times_Reborn;
        Fall();
        var offer = Settled<UIGameOver_Reborn>();
        adverts.Next = ScriptedAdverts.Ending.ClosedEarly;
        driver.Tap(offer.rebornBtn);
        driver.Step(10);
        adverts.Next = ScriptedAdverts.Ending.Watched;
        driver.Tap(offer.rebornBtn);
        driver.StepSeconds(10);
        Expect(Hero.HealthValue > 0 && Bot.OpenWindow() is null, "the run to go on");
        Expect(counters.Times_Reborn == today - 1, "one of today's revivals to be spent");

        // A second death in the same run is expected to lead straight to the result, with no
        // further offer.
        Fall();
        driver.Tap(Settled<UIGameOver>());
    }

    private void ReviveTooLate()
    {
        StageController.Current.saveProgressData.adLeftLife = 1;
        Fall();
        var offer = Settled<UIGameOver_Reborn>();
        TapTwice(offer.cancelBtn);
        // Plays the server's answer arriving after the player has declined. The life count set to
        // 1 above must still be 1, and the result must open regardless.
        offer.OnServerSuccess();
        var result = Settled<UIGameOver>();
        Expect(StageController.Current.saveProgressData.adLeftLife == 1, "no revival after giving up");
        driver.Tap(result);
    }

    /// <summary>
    /// Leaves the ordinary run that the loop has started and enters the gold chapter at stage 1.
    /// The double press on the next button must lead to stage 2, not 3.
    /// </summary>
    private void GoOnForGold()
    {
        driver.LeaveRun();
        NetWorkRequest.ReqMazeSpecialEntry((int)ChapterType.Gold, stage: 1);
        driver.WaitForRoom();
        StageController.Current.GameOver(cleared: true);
        var result = Settled<UIGameOver_Gold>();
        TapTwice(result.nextBtn);
        driver.WaitForRoom();
        Expect(StageInfo.Current.stage == 2, "no stage to be skipped");

        GiveUp();
        Expect(!Settled<UIGameOver_Gold>().nextBtn.Node.Active, "no way on after giving up");
        TapTwice(result.exitBtn);
        driver.WaitFor<UISpecialChapterSelect>();
    }

    private static void Fall() => Hero.Damage(AttackHurtType.TrueDamage, int.MaxValue / 2, null);

    private static bool IsFinal(SkillCardInfo card) => card.skillGrade == SkillGrade.Final;

    private static int ExpFor(int level) => Tables.HeroLevelInStage[level].ExpNeed;

    private static void Ask(ShowType type) => Ask(new CardShowInfo { showType = type, cardCount = 3 });

    private static void Ask(CardShowInfo request) => UISkillCardSelectController.Instance.ShowSkillCard(request);

    /// <summary>
    /// Compares the exact type, so a window of a class derived from T does not count. After a
    /// further second the open window is read again, and the cast fails if one of an unrelated type
    /// has taken its place.
    /// </summary>
    private T Settled<T>()
        where T : UIBase
    {
        driver.WaitUntil(() => Bot.OpenWindow()?.GetType() == typeof(T), what: typeof(T).Name);
        driver.StepSeconds(1);
        return (T)Bot.OpenWindow()!;
    }

    /// <summary>
    /// The card comes from whichever window is on top and the argument is only waited on, so the
    /// caller must pass the window that is open.
    /// </summary>
    private void TakeCard(UIBase window)
    {
        TapTwice(Offer[0]);
        driver.WaitUntil(() => window.closed);
    }

    private void TapTwice(Component control)
    {
        // Measured once before the first tap, so the second lands on the same spot even if the
        // control has moved or gone.
        var place = CentreOf(control.Node);
        driver.TapAt(place);
        driver.TapAt(place);
    }

    private void GiveUp()
    {
        // This pair brings up the pause window and leaves it open, which QuitFromPause needs.
        driver.World.SetPaused(true);
        driver.World.SetPaused(false);
        driver.QuitFromPause();
    }
}
