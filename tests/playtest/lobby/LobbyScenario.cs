/*
 * Leads one account through chapters 1 to 5 and, after each clear, answers what the lobby puts in
 * front of it: unlock tips through ReadTips and guide markers through Follow. On each return
 * Opened notes which features are open, keyed by the chapter just reached. StartsAsItReturned
 * later starts a lobby at each of those chapters and compares the two lists. Last, the calendar
 * moves on a day and ComeBackNextDay runs after a restart. The steps cannot be reordered, as each
 * waits for the tips and markers that the clear before it brings.
 */
namespace Veldrin.Playtest;

/// <summary>A new account clears chapter after chapter, and does whatever the tips and the guide point at.</summary>
public sealed class LobbyScenario : Scenario
{
    public override string Summary =>
        "follows the guide from a new account, claims every reward, and comes back the next day";

    public override string Run(Driver driver)
    {
        driver.Prepare(Veteran.Equip);
        driver.Start();
        Expect(new Bot(driver).PlayRun(), "chapter 1 to be cleared");
        ReadTips(driver, 5);
        WearTheFirstPiece(driver);
        // The key is the chapter reached, one more than the one cleared, because StartToLobby
        // takes the same number later on.
        var opened = new Dictionary<int, string> { [2] = Opened() };
        driver.Tap("ShopBtn");
        // A locked tab leaves the home page running, so the missing task button proves nothing was
        // opened by the tap.
        Expect(driver.WaitFor<UIChapterSelect>().IsRunning && Find("TaskBtn") is null, "the store to be locked");
        driver.CheckScreen("home-chapter2");
        driver.Tap("UIChapterSelect/Left");
        driver.StepSeconds(1);
        var first = (UIChapterItem)driver.WaitFor<UIChapterSelect>().mLoopListView.ShownCell(0)!;
        Expect(first is { progress.Value: 1, clearedMark.Active: true }, "the first card to show the clear");

        Clear(driver, 2);
        // The ids stand in the order in which the tips appear, which is not numeric; ReadTips
        // checks each against the controller's current tip.
        ReadTips(driver, 1, 3, 4, 2);
        opened[3] = Opened();
        Follow(driver, "talent-tab");
        Follow(driver, "first-talent");
        driver.Tap("UITalent/Learn");
        // Waits for the server's account to hold the talent before leaving the page.
        driver.WaitUntil(() => driver.Account.LastTalent > 0);
        driver.Tap("GameStartBtn");
        // The rounds need the home page and an account with two chapters cleared and nothing
        // claimed, so they run here, before chapter 3.
        var rounds = new RewardRounds(driver);
        rounds.Play();

        Clear(driver, 3);
        ReadTips(driver, 6, 7);
        driver.WaitUntil(() => CanTap("DungeonBtn") && CanTap("ChallengeBtn"));
        opened[4] = Opened();

        Clear(driver, 4);
        driver.WaitUntil(() => CanTap("UIChapterSelect/Play"));
        opened[5] = Opened();
        Clear(driver, 5);
        ReadTips(driver, 9);
        opened[6] = Opened();
        Follow(driver, "skill-hall");
        driver.Tap(driver.WaitFor<UIChapterTutorialView>().CloseBtn);
        driver.Tap("UISkillHallView/Close");

        // Runs only after the last return, since each check starts a lobby of its own at the noted
        // chapter.
        foreach (var (chapter, features) in opened)
            driver.Apart((chapter, features), StartsAsItReturned);

        // The day passes while the old client still runs; the restart then meets the new date. The
        // 0 handed on is not used.
        driver.Host.Calendar.Advance(TimeSpan.FromDays(1));
        driver.StepSeconds(1);
        driver.Restart(0, ComeBackNextDay);
        // Tips and guides are written by hand: 1 + 4 + 2 + 1 tips read above, and the guides to
        // equipment, talents and the skill hall. Change them along with the steps.
        return $"8 tips and 3 guides followed, {rounds.Claims} rewards claimed on the first day, "
            + $"{opened.Count} starts opened what their returns had";
    }

    // Quitting and starting again shows the lobby that the last return showed, and nothing that no tip announced.
    private static void StartsAsItReturned(Driver driver, (int Chapter, string Features) returned)
    {
        driver.StartToLobby(returned.Chapter);
        var features = Opened();
        Expect(
            features == returned.Features,
            $"a start at chapter {returned.Chapter} to open {returned.Features}, as the return did, not {features}"
        );
    }

    /// <summary>The gated features that the lobby shows open.</summary>
    private static string Opened()
    {
        var menu = MenuController.Instance.menuView!;
        var home = UIChapterSelectController.Instance.view!;
        (string Name, bool Open)[] features =
        [
            ("equipment", !menu.equipmentBtnLockIcon.Active),
            ("talents", !menu.talentTreeBtnLockIcon.Active),
            ("store", !menu.shopBtnLockIcon.Active),
            ("sign-in", home.SignInBtn.Node.Active),
            ("tasks", home.TaskBtn.Node.Active),
            ("special chapters", home.DungeonBtn.Node.Active),
            ("challenges", home.chapterChallengeBtn.Node.Active),
            ("skill hall", home.SkillHallBtn.Node.Active),
        ];
        return string.Join(", ", features.Where(feature => feature.Open).Select(feature => feature.Name));
    }

    private static void ComeBackNextDay(Driver driver, int _)
    {
        driver.Start();

        // The weekly cards that the first clears have brought pay a day's share on arrival.
        var popUp = driver.WaitFor<UIShowRewardsView>();
        driver.StepSeconds(0.3f);
        // The server's account says which cards run. ExpectShown sums by item, so two cards that
        // pay the same item may appear as one entry or two.
        var shares = RewardRounds.RunningCards(driver).SelectMany(card => card.CycleRewards).ToList();
        Expect(shares is not [], "a weekly card to run");
        RewardRounds.ExpectShown(RewardRounds.Shown(popUp), shares, "the weekly cards");
        driver.Tap(popUp);
        driver.StepSeconds(1);
        Expect(Node.FindFirst<UIBeginnerGuide>() is null && CanTap("SkillHallBtn"), "an open lobby");
        new RewardRounds(driver).PlayNextDay();
    }

    private static void WearTheFirstPiece(Driver driver)
    {
        // Without a marker on screen the tap on play would not be blocked, so the marker must be
        // there first.
        driver.WaitFor("UIBeginnerGuide/Marker");
        driver.StepSeconds(0.5f);
        driver.TapAt(CentreOf(Find("UIChapterSelect/Play")!));
        driver.StepSeconds(0.5f);
        Expect(driver.Account.Run is null, "the guide to swallow a tap beside its marker");

        Follow(driver, "equipment-tab");
        Follow(driver, "first-piece");
        // Counted before the tap on wear, since pieces may be worn already; the check asks for
        // exactly one more.
        var worn = driver.Account.Equipment.Count(piece => piece.Worn);
        Follow(driver, "wear");
        Follow(driver, "home-tab");
        Expect(driver.Account.Equipment.Count(piece => piece.Worn) == worn + 1, "the new piece to be worn");
    }

    /// <summary>Plays only the chapter's last stage, whose boss a hero without the run's cards could lose to.</summary>
    private static void Clear(Driver driver, int chapter)
    {
        driver.StartRun(chapter, Tables.GetChapterInfoByChapter(chapter)!.MaxStageIndex, Veteran.Tame);
        Expect(new Bot(driver).PlayRun(), $"chapter {chapter} to be cleared");
    }

    private static void ReadTips(Driver driver, params int[] tips)
    {
        foreach (var id in tips)
        {
            var tip = driver.WaitFor<UIUnlockTip>();
            driver.StepSeconds(0.8f);
            var target = Tables.GetUIUnlockTipByID(id)!.TargetTransform;
            Expect(
                UIUnlockTipController.Instance.currentTipIndex == id && Node.Find(target) is not null,
                $"tip {id} and its button"
            );
            driver.CheckScreen($"tip{id}");
            driver.Tap(tip.closeBtn);
            driver.StepSeconds(0.8f);
        }
    }

    /// <summary>
    /// Taps wherever the marker is, whatever it points at. The name only labels the screenshot, so
    /// a marker on the wrong button shows up in the steps that follow.
    /// </summary>
    private static void Follow(Driver driver, string name)
    {
        var marker = driver.WaitFor("UIBeginnerGuide/Marker");
        driver.StepSeconds(0.5f);
        driver.CheckScreen($"guide-{name}");
        driver.TapAt(CentreOf(marker));
        driver.Step(2);
    }
}
