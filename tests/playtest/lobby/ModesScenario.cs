/*
 * Plays the four trials and the chapter challenge to a win, a quit and a death, and checks what
 * each pays or unlocks. Enter or EnterChallenge starts a run, Finish lets a Bot carry it to its
 * result and out again, and ReturnToTrials gets back to the window for the next one. The wins
 * share the lobby that Run starts, while QuitAndLose and Interrupt start their own. Interrupt,
 * Resume and Abandon form a chain over two restarts, each handing the next a number that must
 * survive.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Every mode from its window and back to it: a veteran wins, and a novice gives up and dies.</summary>
public sealed class ModesScenario : Scenario
{
    private const int ChallengedChapter = 1;
    private const int FirstHeroShard = 40001;

    /// <summary>
    /// Each prize is the item whose count must rise on a win and stay put on a loss. Gold has to
    /// come first: RunOutOfEntries skips it by position.
    /// </summary>
    private static readonly (SpecialChapterType Kind, int Prize)[] Trials =
    [
        (SpecialChapterType.Gold, ConstDefine.Coin),
        (SpecialChapterType.Diamond, ConstDefine.Diamond),
        (SpecialChapterType.Hero, FirstHeroShard),
        (SpecialChapterType.Skill, ConstDefine.SkillStoneID),
    ];

    public override string Summary =>
        "wins, loses and quits every mode, runs out of entries, resumes and abandons a run";

    public override string Run(Driver driver)
    {
        driver.StartToLobby(AllCleared, Veteran.Equip);

        // The seed deals the floors, difficulties and foes that are to be won.
        StageDefine[] won =
        [
            .. Tables.StageGoldInfo,
            .. Tables.StageDiamondInfo,
            .. Tables.StageHeroPartInfo,
            .. Tables.StageRandomPool,
            .. Tables.StageChapterChallengeInfo,
        ];
        // The whole tables are tamed, because which of their rows come up is only known once the
        // runs are dealt.
        Array.ForEach(won, Veteran.Tame);
        WinTheTrials(driver);
        WinAChallenge(driver);
        driver.Apart(QuitAndLose);
        driver.Apart(Interrupt);
        return "5 modes won, lost and quit; a run resumed and abandoned";
    }

    private static void WinTheTrials(Driver driver)
    {
        driver.Tap("DungeonBtn");
        foreach (var (kind, prize) in Trials)
        {
            // The count is taken before entering, so whatever the run pays on its way out falls
            // within the comparison.
            var before = Owned(driver, prize);
            Enter(driver, kind);
            Expect(Finish(driver, $"{kind}-won"), $"a veteran to win the {kind} trial");
            Expect(Owned(driver, prize) > before, $"the {kind} trial to pay");
            ReturnToTrials(driver);
        }
        var gold = driver.WaitFor<UISpecialChapterSelect>().items[0];
        // One win moves gold from floor 1 to floor 2 and leaves 2 entries.
        Expect(gold.curStageText!.Text == Localization.Format("Mystery/Floor", 2) && gold.timesLeftText.Text == "2");
        driver.Tap("UISpecialChapterSelect/Close");
    }

    private static void WinAChallenge(Driver driver)
    {
        driver.Tap("ChallengeBtn");
        EnterChallenge(driver);
        Expect(Finish(driver, "Challenge-won"), "a veteran to win a challenge");
        driver.Tap("UIChapterChallenge/Hard/Claim");
        driver.Tap(driver.WaitFor<UIShowRewardsView>());
        // The emblem must be there and the claim button gone, so the reward cannot be taken a
        // second time.
        Expect(Owned(driver, ConstDefine.EmblemID) > 0 && Find("UIChapterChallenge/Claim") is null);
        // The cell is fetched again after the claim; its second item is the harder challenge,
        // which the win unlocks.
        Expect(FirstChallenges(driver).items[1].lockIcon is { Active: false }, "the nightmare to open");
    }

    private static void QuitAndLose(Driver driver)
    {
        driver.StartToLobby(AllCleared);
        driver.Tap("DungeonBtn");
        // Each trial is entered twice, once to quit and once to die, which leaves one entry of
        // three for RunOutOfEntries.
        foreach (var (kind, prize) in Trials)
        {
            var before = Owned(driver, prize);
            Enter(driver, kind);
            Quit(driver, $"{kind}-quit");
            ReturnToTrials(driver);
            Enter(driver, kind);
            Lose(driver, $"{kind}-lost");
            Expect(Owned(driver, prize) == before, $"no prize from a failed {kind} trial");
            ReturnToTrials(driver);
        }
        RunOutOfEntries(driver);

        driver.Tap("ChallengeBtn");
        EnterChallenge(driver);
        Quit(driver, "Challenge-quit");
        EnterChallenge(driver);
        Lose(driver, "Challenge-lost");
        // Neither failure may count as passed on the server, nor open the second challenge on the
        // client.
        Expect(driver.Account.ChallengesPassed.Count == 0 && FirstChallenges(driver).items[1].lockIcon.Active);
    }

    private static void RunOutOfEntries(Driver driver)
    {
        foreach (var (kind, _) in Trials[1..])
        {
            // The dot's value is 1 whether three, two or one of these trials still have an entry,
            // so it is not a count of them.
            Expect(RedDotController.Instance.GetValue("DailyMaze") == 1, "a dot while entries are left");
            Enter(driver, kind);
            Quit(driver, $"{kind}-quit");
            ReturnToTrials(driver);
        }
        // Gold was entered only twice and has an entry left, yet that alone lights no dot.
        Expect(Find("DungeonBtn/Dot") is null, "no dot for the gold trial's last entry");
        driver.CheckScreen("entries-spent");
        // Diamond has now been entered three times: quit, lost and quit again. The tap must give a
        // toast and start no run.
        driver.Tap("UISpecialChapterSelect/Diamond");
        driver.WaitForToast("UISpecialChapter/TimesNotEnough");
        Expect(!StageManager.Instance.inGame);
    }

    private static void Interrupt(Driver driver)
    {
        driver.StartToLobby(chapter: 2, Veteran.Equip);
        driver.Tap("UIChapterSelect/Play");
        new Bot(driver).PlayUntil(() => StageManager.Instance.inGame && StageInfo.Current.stage == 3);
        // The experience is read before the client goes down and handed to Resume, which compares
        // it with the restored hero.
        driver.Restart(Hero.exp, Resume);
    }

    private static void Resume(Driver driver, int experience)
    {
        driver.Start();
        driver.Tap("UIContinueGame/Continue");
        driver.WaitForRoom();
        Expect(StageInfo.Current is { chapter: 2, stage: 3 } && Hero.exp == experience);
        // Stamina is read with the run already resumed, so Abandon checks that giving up neither
        // refunds nor costs any.
        driver.Restart(driver.Account.Stamina, Abandon);
    }

    private static void Abandon(Driver driver, int stamina)
    {
        driver.Start();
        driver.Tap("UIContinueGame/GiveUp");
        driver.WaitUntil(() => CanTap("UIChapterSelect/Play"));
        Expect(driver.Account is { Run: null } account && account.Stamina == stamina);
    }

    private static void Enter(Driver driver, SpecialChapterType kind)
    {
        driver.Tap($"UISpecialChapterSelect/{kind}");
        // The hero trial has one more window, where an offer is picked. Hero 1 is chosen each time
        // because Trials counts one fixed item as the prize; Single fails if that hero is offered
        // twice or not at all.
        if (kind == SpecialChapterType.Hero)
        {
            driver.Tap(driver.WaitFor<UISpecialChapterSelect_HeroPart>().items.Single(offer => offer.HeroID == 1));
            driver.Tap("UISpecialChapterSelect_HeroPart/Start");
        }
        driver.WaitForRoom();
        // The cast relies on both enums giving the same number to the same mode.
        Expect(StageInfo.Current.chapterType == (ChapterType)kind, $"a {kind} run");
    }

    private static void EnterChallenge(Driver driver)
    {
        driver.Tap(FirstChallenges(driver).items[0]);
        driver.WaitForRoom();
        Expect(StageInfo.Current.challenge is { ChapterRequire: ChallengedChapter, Difficulty: 1 });
    }

    /// <summary>
    /// Waits for the window and looks the cell up anew on each call, so callers see it as it is
    /// after a run has closed and reopened the window.
    /// </summary>
    private static UIChapterChallengeCellView FirstChallenges(Driver driver) =>
        (UIChapterChallengeCellView)driver.WaitFor<UIChapterChallenge>().list.ShownCell(0)!;

    // The skill-stone trial ends on the home page; the others reopen the window themselves.
    private static void ReturnToTrials(Driver driver)
    {
        // The finished run's stage info is still held by the manager at this point and tells which
        // way back applies.
        if (StageManager.Instance.stageInfo.chapterType == ChapterType.SkillStone)
            driver.Tap("DungeonBtn");
        driver.WaitFor<UISpecialChapterSelect>();
        driver.StepSeconds(0.5f);
    }

    private static void Quit(Driver driver, string name)
    {
        driver.Tap("PauseBtn");
        // Leaving from the pause menu still leads to a result, so Finish is used here as for a run
        // fought to its end.
        driver.QuitFromPause();
        Expect(!Finish(driver, name), $"{name} to count as lost");
    }

    private static void Lose(Driver driver, string name) =>
        Expect(!Finish(driver, name, fights: false), $"{name}: a hero that never strikes to die");

    /// <returns>Whether the run was won.</returns>
    private static bool Finish(Driver driver, string name, bool fights = true)
    {
        // One flag sets both properties: a bot that is to lose neither fights nor is armed.
        var bot = new Bot(driver) { Fights = fights, Armed = fights };
        // Stops at the result so that it can be captured; PlayRun then takes the bot out of the
        // run and answers whether it was won.
        bot.PlayToResult();
        driver.StepSeconds(1.5f);
        driver.CheckScreen(name);
        return bot.PlayRun();
    }

    /// <summary>Also checks that the client and the server agree.</summary>
    private static ulong Owned(Driver driver, int item)
    {
        // An item the account has never held counts as 0, so a first prize can be compared like
        // any other.
        var count = driver.Account.Items.GetValueOrDefault(item);
        Expect(Held(item) == count, $"both sides to count {count} of {item}");
        return count;
    }
}
