/*
 * Checks the windows that open during a run. The unlock tips and chapter pictures come first,
 * before any run; then one run in an emptied room carries the display, the card choices, the
 * wheels, the pause and the results. The visits share that run's hero and card pool, so skills
 * gained in an early one are there for the pause window later. The tutorial comes last because it
 * starts runs of its own, and the closing LeaveRun ends the last of them.
 */
using Framework;
using protoDef;
using Veldrin.Server;
using VeldrinConfig;
using ShowType = UISkillCardSelectController.ShowType;

namespace Veldrin.Playtest;

/// <summary>The windows of a run, over an empty room, with every series in the pool so that the grids are full.</summary>
public sealed class RunTour : WindowTour
{
    private const int Chapter = 5;
    private const int AllSeriesChapter = 8;

    private static SkillCardManager Cards => SkillCardManager.Instance;

    public override void Prepare(Account account) => account.Items[ConstDefine.Coin] = 50_000;

    public override void Visit()
    {
        foreach (var tip in Tables.UIUnlockTip)
        {
            UIUnlockTipController.Instance.UnlockTip([tip.ID], null);
            Check<UIUnlockTip>($"{tip.ID}");
            // A tip flies to the node it names, so that node must exist by then; tip 9 is the one
            // exception allowed.
            Expect(Node.Find(tip.TargetTransform) is not null || tip.ID == 9, $"a {tip.TargetTransform} to fly to");
            Close<UIUnlockTip>();
        }
        for (var picture = 0; picture < 5; picture++)
            Show<UIChapterTutorialView>(picture, $"{picture}");

        // With neither enemies nor other characters in the room, nothing disturbs the windows
        // while they are checked.
        Driver.StartRun(Chapter, stage: 2, row => (row.EnemyList, row.NPCList) = ([], []));
        // The pool is drawn up as for chapter 8, although the run itself is in chapter 5.
        Cards.GenerateSkillSeriesBaseOnChapter(AllSeriesChapter);
        VisitDisplay();
        VisitChoices();
        CheckEveryCard();
        VisitWheels();
        VisitPause();
        VisitResults();
        VisitTutorial();
        Driver.LeaveRun();
    }

    private void VisitDisplay()
    {
        // Three cards of one series, so that the grid has something to show and a Final card can be drawn.
        foreach (var card in Cards.allSkillInChapter.Take(3).Append(Cards.allSkillInChapter[5]))
        {
            // Only the white cards announce themselves. The hero gains the skill and the card
            // manager is told separately, as both keep account of it.
            Hero.GetSkill(card.skillDefine.SkillID, needPushMessage: card.skillGrade == SkillGrade.White);
            Cards.OnGetSkillCardFromPool(card);
        }
        Hero.GetExp(40);
        Driver.StepSeconds(0.6f);
        Driver.CheckScreen("SkillMessage");
        // Gives the message time to leave before the next screens.
        Driver.StepSeconds(3);

        var coins = UIInStageMoney.Instance;
        Expect(!coins.counter.Active, "no coin counter before the hero has money");
        Hero.GetMoney(1234);
        Driver.StepSeconds(0.3f);
        Expect(coins is { counter.Active: true, moneyText.Text: "1234" }, "the coins to be counted");

        var layered = UIMultipleHealthBar.Instance;
        layered.Init(3);
        // Half of three layers is one and a half, and a layer begun counts as whole, hence x2.
        layered.SetValue(50, 100);
        Expect(layered.curBarLeftCount.Text == "x2", "half of three layers to count as two");
        Driver.CheckScreen("UIMultipleHealthBar");
        // The bar and the coin counter are put away so that they do not show up in the windows
        // checked next.
        layered.Show(false);
        coins.counter.Active = false;
        Show<UISageTime>(0, "hiding");
        Show<UISageTime>(1, "dozing");
    }

    private void VisitChoices()
    {
        Show<UISkillCardSelect>(new CardShowInfo { cardCount = 3 });
        Show<UILevelUpInStage>(new CardShowInfo { cardCount = 3, needFinalSkill = true });
        Show<UIBlessInStage>(
            new CardShowInfo
            {
                showType = ShowType.Angel,
                cardCount = 1,
                fixSkillID = Mend,
            },
            "angel"
        );
        Show<UIBlessInStage>(new CardShowInfo { showType = ShowType.Devil, cardCount = 2 }, "devil");
        Show<UITraderInStage>(new CardShowInfo { cardCount = 3 });
        Show<UIMasterInStage>();

        var several = UIManager.Instance.ShowUIForms<UISkillCardSelectMultiple>(new CardShowInfo { cardCount = 6 })!;
        // A card is tapped first, so that the window is checked with a choice made.
        Driver.Tap(several.Node.GetAllInChildren<UISkillCard>()[1]);
        Check<UISkillCardSelectMultiple>();
        Close<UISkillCardSelectMultiple>();

        Driver.Tap(UIManager.Instance.ShowUIForms<UIGamblerInStage>()!.cards[0]);
        Check<UIGamblerInStage>(settleSeconds: 0.6f);
        Close<UIGamblerInStage>();
    }

    /// <summary>
    /// Puts each skill of the ordinary type on the same card of one open window, which spares
    /// opening a window per skill. One step after each change lets the card be laid out before the
    /// screen is searched for faults, and any fault fails the tour with its text.
    /// </summary>
    private void CheckEveryCard()
    {
        var window = UIManager.Instance.ShowUIForms<UISkillCardSelect>(new CardShowInfo { cardCount = 1 })!;
        Driver.StepSeconds(1);
        foreach (var skill in Tables.Skill.Where(skill => skill.SkillType == SkillType.Skill))
        {
            window.Node.GetInChildren<UISkillCard>()!.Init(SkillPictures.LooseCard(skill.SkillID));
            Driver.Step();
            var faults = ScreenCheck.Faults();
            Expect(faults.Count == 0, $"a legible card, but {string.Join("; ", faults)}");
        }
        Close<UISkillCardSelect>();
    }

    private void VisitWheels()
    {
        // This is the current stage's own list, so it is changed in place. The prizes come from
        // the last table row that has any, as the emptied stage cannot be relied on for them, and
        // the wheel is set to stop at the third.
        var prizes = StageInfo.Current.configInfo.turnTableRewardList;
        prizes.Clear();
        prizes.AddRange(Tables.StageInfo.FindLast(row => row.TurnTable.Count > 0)!.TurnTable);
        UIManager.Instance.ShowUIForms<UITurntable>(new NPCTurntable.TurnTableInfo(prizes[2], null!));
        Driver.Tap("Spin");
        Driver.Tap("Skip");
        Check<UITurntable>();
        Close<UITurntable>();

        UIManager.Instance.ShowUIForms<UITurntableForSkills>();
        Driver.Tap("Spin");
        Check<UITurntableForSkills>();
        Close<UITurntableForSkills>();
    }

    private void VisitPause()
    {
        Driver.Tap("PauseBtn");
        Check<UIPause>();
        Driver.Tap("UIPause/Place1");
        Check<UIPause>("skill");
        // Index 4 was not among the cards given in VisitDisplay, which took 0, 1, 2 and 5, so the
        // pause window has a new skill to show.
        Hero.GetSkill(Cards.allSkillInChapter[4].skillDefine.SkillID, needPushMessage: false);
        Driver.Tap(Driver.WaitFor<UIPauseSkillCell>());
        Check<UIPause>("gained");
        Driver.Tap("AllSkills");
        Check<UISkillDiagram>();
        Close<UISkillDiagram>();
        Driver.Tap("UIPause/Home");
        Check<UIPause>("question");
        Close<UIPause>();
    }

    /// <summary>
    /// Starts a fresh run for each page of the tutorial, page 0 in stage 1, page 1 in stage 2 and
    /// so on, and steps through as many screens as the page has children. The pages are read from
    /// the form before any of it is shown.
    /// </summary>
    private void VisitTutorial()
    {
        foreach (var (number, page) in UIManager.Instance.GetUIForm<UITutorial>()!.ViewList.Index())
        {
            Driver.StartRun(StageManager.FirstChapter, stage: number + 1);
            UIManager.Instance.ShowUIForms<UITutorial>(number);
            var tutorial = UIManager.Instance.GetUIForm<UITutorial>()!;
            for (var step = 0; step < page.Children.Count; step++)
            {
                Check<UITutorial>($"{number}-{step}", settleSeconds: 2.4f);
                // The hint after a lesson waits for a stroke, not a tap.
                if (!tutorial.IsHint)
                    Driver.Tap("UITutorial/Next");
            }
            Close<UITutorial>();
        }
    }

    private void VisitResults()
    {
        // The order matters: the gold window below takes the first entry and the diamond window
        // the second.
        Item[] loot =
        [
            new() { ItemID = ConstDefine.Coin, ItemNumber = 1850 },
            new() { ItemID = ConstDefine.Diamond, ItemNumber = 20 },
            new() { ItemID = 30001, ItemNumber = 6 },
            new() { ItemID = 30002, ItemNumber = 12 },
        ];
        EquipInfo[] pieces =
        [
            new()
            {
                Type = EmberSabre,
                Level = 1,
                Quality = 2,
            },
            new() { Type = 20022, Level = 1 },
        ];
        // The run was not really won, so the flag is set by hand before the window of a win opens.
        StageController.Current.success = true;

        UIManager.Instance.ShowUIForms<UIGameOver_Win>(loot, pieces);
        Check<UIGameOver_Win>(settleSeconds: 1.1f);
        Close<UIGameOver_Win>();
        Show<UIGameOver>();
        Show<UIGameOver_Gold>(loot[..1]);
        Show<UIGameOver_Diamond>(loot[1..2]);
        Show<UIGameOver_HeroPart>(
            new Item[]
            {
                new() { ItemID = 40002, ItemNumber = 4 },
            }
        );
        Show<UIGameOver_ChapterChallenge>();
        Show<UIGameOver_Reborn>();
        Show<UIUnlockNewSkill>();
    }
}
