/*
 * Takes the chapter page of an account at chapter 4 through a chain of checks that share one
 * lobby. Each step starts on the page that the one before left, so their order in Run matters: the
 * claim ends on 4, the swipes on 2, the flicks on 2 again, and the refusals then turn on to 5 and
 * 7. Stamina starts at 0, which is why pressing play on chapter 2 opens the shop instead of a run.
 * The last two steps on that lobby leave paging for the special-chapter windows, and the check of
 * the final page starts a lobby of its own.
 */
using Framework;
using protoDef;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The home page without a run: paging, first-clear chests, stamina and the ways to what is missing.</summary>
public sealed class HomeScenario : Scenario
{
    public override string Summary => "pages through the chapters, claims a first clear, and buys stamina";

    public override string Run(Driver driver)
    {
        // The scripted adverts take the platform's place before the lobby starts. StaminaIsBought
        // keeps the same object, sets how the next advert ends through Next and reads from Shown
        // how many have run.
        var adverts = new ScriptedAdverts();
        PlatformServices.Current.Adverts = adverts;
        driver.StartToLobby(
            chapter: 4,
            account =>
            {
                // Chapter 3 counts as cleared at chapter 4, so taking it off the rewarded list
                // leaves its chest waiting, and the page opens on 3 rather than 4.
                account.RewardedChapters.Remove(3);
                // The diamonds pay for the stamina purchase later on. Stamina is set to 0 and its
                // clock to now, so no time already passed can add points to the sum checked there.
                account.Items[ConstDefine.Diamond] = 1000;
                (account.Stamina, account.StaminaSince) = (0, driver.Host.Calendar.GetUtcNow().ToUnixTimeSeconds());
            }
        );
        var home = driver.WaitFor<UIChapterSelect>();
        AFirstClearIsClaimedOnce(driver, home);
        SwipesTurnOnePage(driver, home);
        AFlickTurnsByWhereTheCardsLeftEdgeLies(driver, home);
        StaminaIsBought(driver, home, adverts);
        RefusedChaptersSayWhy(driver, home);
        ShortcutsAskTheServer(driver);
        OddOffersAreSkipped(driver);
        driver.Apart(TheLastPageEndsTheList);
        return $"{driver.Taps} taps";
    }

    private static void AFirstClearIsClaimedOnce(Driver driver, UIChapterSelect home)
    {
        Expect(home is { CurSelectChapter: 3, firstFinishRewardBtnRedPoint.Active: true }, "the chest that waits");
        driver.Tap(home.firstFinishRewardBtn);
        driver.Tap(driver.WaitFor<UIShowRewardsView>());
        // Both sides must know of the claim: the button goes from the page, and the server's
        // account lists chapter 3.
        Expect(!home.firstFinishRewardBtn.Node.Active && driver.Account.RewardedChapters.Contains(3));
        Expect(TopBar.DiamondText.Text == $"{driver.Account.Items[ConstDefine.Diamond]}");

        // Chapter 4 is reached but not cleared, so its chest answers with a toast and pays
        // nothing.
        TurnTo(driver, home, 4);
        driver.Tap(home.firstFinishRewardBtn);
        driver.WaitForToast("NeedClearStageToGetRewards");
    }

    private static void SwipesTurnOnePage(Driver driver, UIChapterSelect home)
    {
        var middle = Canvas.Screen.Centre;
        // Pixels are signed: to the left (negative) turns on, to the right turns back. From
        // chapter 4 the row goes 5, 4, 3, 2, 1, 1. The 340 shows that a long swipe still turns a
        // single page, and the repeated 1 that the list stops at its first card.
        foreach (var (pixels, chapter) in new[] { (-120, 5), (120, 4), (340, 3), (120, 2), (120, 1), (120, 1) })
        {
            driver.Drag(middle, middle + Vector2.UnitX * pixels);
            driver.StepSeconds(1);
            Expect(home.CurSelectChapter == chapter, $"a swipe of {pixels} to show chapter {chapter}");
        }
        // Still on chapter 1, which costs no stamina, has no page to its left and shows no patrol
        // button at this point.
        Expect(home is { staminaCostText.Text: "-0", leftArrow.Node.Active: false, OfflineBtn.Node.Active: false });
        TurnTo(driver, home, 2);
    }

    // A card of 640 in a view of 720 has its left edge 40 to the right of the view's when it is centred. A flick to the
    // right turns back while that edge is at or right of the view's, one to the left turns on once it is at or left of it.
    private static void AFlickTurnsByWhereTheCardsLeftEdgeLies(Driver driver, UIChapterSelect home)
    {
        var middle = Canvas.Screen.Centre;
        var list = home.mLoopListView;
        var edge = 0f;
        // The edge is read as the drag ends, before the list settles and moves the card. It only
        // serves the failure message; if no shown cell is the nearest one, the value of the
        // previous flick stays.
        list.DragEnded += () =>
        {
            if (list.ShownCells.FirstOrDefault(cell => cell.Index == list.NearestIndex) is { } card)
                edge = card.Transform.WorldRect.Min.X - list.Viewport.Transform.WorldRect.Min.X;
        };
        TurnTo(driver, home, 3);
        // With the card following the pointer from its edge at 40: -20 leaves it at 20, so no
        // turn; -60 takes it to -20, so it turns on; 20 takes it to 60, so it turns back. The pair
        // -60, 30 ends at 10 while moving right, so it turns back although the whole drag went
        // left. From chapter 3 the pages are 3, 4, 3, 2.
        foreach (
            var (moves, turn) in new (int[] Moves, int Turn)[] { ([-20], 0), ([-60], 1), ([20], -1), ([-60, 30], -1) }
        )
        {
            var page = home.CurSelectChapter;
            driver.Press(middle);
            // The moves are separate so that the last one sets the direction in which the pointer
            // is going on release.
            foreach (var pixels in moves)
                driver.MoveTo(Pointer.Position + Vector2.UnitX * pixels, seconds: 0.1f);
            driver.Release();
            driver.StepSeconds(1);
            Expect(
                home.CurSelectChapter == page + turn,
                $"a flick of {string.Join(", ", moves)} with the card's edge at {edge} to turn by {turn}"
            );
        }
        Expect(home.CurSelectChapter == 2, "to be back on chapter 2");
    }

    private static void StaminaIsBought(Driver driver, UIChapterSelect home, ScriptedAdverts adverts)
    {
        driver.Tap(home.playBtn);
        var shop = driver.WaitFor<UIBuyPower>();
        // An advert closed early must give the button back, or the second tap could not show the
        // one that is watched to its end.
        adverts.Next = ScriptedAdverts.Ending.ClosedEarly;
        driver.Tap(shop.AdsBtn);
        driver.WaitUntil(() => adverts.Shown == 1 && shop.AdsBtn.Interactable);
        adverts.Next = ScriptedAdverts.Ending.Watched;
        driver.Tap(shop.AdsBtn);
        driver.Tap(driver.WaitFor<UIShowRewardsView>());
        driver.Tap(shop.CloseBtn);

        // The window is opened again but still read through the first reference, so this relies on
        // the manager bringing back the same instance.
        UIManager.Instance.ShowUIForms<UIBuyPower>();
        // The watched advert leaves the count of diamond purchases at 3 / 3; only the purchase
        // below brings it to 2 / 3.
        Expect(shop is { AdsBtn.Interactable: true, AdsCount.Text: "2", BuyPowerCount.Text: "3 / 3" });
        driver.Tap(shop.DiamondBtn);
        driver.Tap(driver.WaitFor<UIShowRewardsView>());
        Expect(TopBar.staminaTxt.Text.StartsWith("30/"), "fifteen points from each offer");

        UIManager.Instance.ShowUIForms<UIBuyPower>();
        Expect(shop.BuyPowerCount.Text == "2 / 3", "a purchase to use up its step");
        driver.Tap(shop.CloseBtn);
    }

    private static void RefusedChaptersSayWhy(Driver driver, UIChapterSelect home)
    {
        // Chapter 5 is locked for this account and 7 is not open at all, so the toasts differ. The
        // chapters must rise, since TurnTo only goes right.
        foreach (var (chapter, toast) in new[] { (5, "Chapter/Lock"), (7, "ChapterNotOpen") })
        {
            TurnTo(driver, home, chapter);
            driver.Tap(home.playBtn);
            driver.WaitForToast(toast);
        }
    }

    private static void ShortcutsAskTheServer(Driver driver)
    {
        // The floor changes on the server's account while the lobby is already running. The window
        // can show floor 4 only after fetching it, hence a wait on the text rather than a check at
        // once.
        driver.Prepare(account => account.Floors[SpecialChapterType.Gold] = 4);
        UIManager.Instance.ShowUIForms<UILackSkillStone>(ItemData.Of(ConstDefine.SkillStoneID, 1));
        driver.Tap("UILackSkillStone/Go");
        var gold = driver.WaitFor<UISpecialChapterSelect>().items[0];
        driver.WaitUntil(() => gold.curStageText!.Text == Localization.Format("Mystery/Floor", 4));
    }

    private static void OddOffersAreSkipped(Driver driver)
    {
        var lastFloor = (uint)Tables.StageGoldInfo.Count;
        // The answer is handed straight to the client's controller, which allows rows that do not
        // fit the tables: hero 99 and difficulty 99. Only the offer of hero 2 may be left showing.
        UISpecialChapterSelectController.Instance.ResMazeGetSpecial(
            new()
            {
                SpecialsInfo =
                {
                    Floor(SpecialChapterType.Gold, 1, 1),
                    Floor(SpecialChapterType.Gold, lastFloor, 1),
                    Floor(SpecialChapterType.Diamond, 1, 0),
                },
                HeroInfo = { Offer(hero: 99, 1), Offer(hero: 1, 99), Offer(hero: 2, 1) },
            }
        );
        var items = driver.WaitFor<UISpecialChapterSelect>().items;
        Expect(!items[0].Node.Require<MyButton>().Interactable, "the last floor to be closed");
        Expect(RedDotController.Instance.GetValue("DailyMaze") == 0, "no dot for gold or for locked chapters");
        driver.Tap(items[2]);
        var offers = driver.WaitFor<UISpecialChapterSelect_HeroPart>().items;
        Expect(offers.Where(offer => offer.Node.Active).ToList() is [{ HeroID: 2 }]);

        static MazeSpecialInfo Floor(SpecialChapterType kind, uint floor, uint times) =>
            new()
            {
                SpecialType = (uint)kind,
                Stage = floor,
                Times = times,
            };
        static MazeHeroInfo Offer(uint hero, uint difficulty) => new() { RoleId = hero, Stage = difficulty };
    }

    private static void TheLastPageEndsTheList(Driver driver)
    {
        driver.StartToLobby(chapter: 8);
        Expect(driver.WaitFor<UIChapterSelect>() is { CurSelectChapter: 7, rightArrow.Node.Active: false });
    }

    private static UITopInfoView TopBar => TopInfoController.Instance.UITopInfoView!;

    /// <summary>
    /// Turns to the right only: a chapter at or below the current one leaves the page as it is.
    /// </summary>
    private static void TurnTo(Driver driver, UIChapterSelect home, int chapter)
    {
        while (home.CurSelectChapter < chapter)
        {
            driver.Tap(home.rightArrow);
            driver.StepSeconds(0.5f);
        }
    }
}
