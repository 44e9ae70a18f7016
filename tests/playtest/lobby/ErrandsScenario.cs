using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// A returning player, rich in everything but gold and emblems, who follows the lobby's ways to the places where
/// things are earned: the shortfall windows, the tasks' and achievements' buttons, the long equipment bag, a patrol
/// advert that fails and a trial that loses the server halfway. Only the pointer plays; the save, the advert network
/// and the connection are what a player could bring.
/// </summary>
/// <remarks>
/// Some of what the lobby holds has no way to it from play, so no scenario plays it: the reward effects' shake, the
/// red-dot tree's adding to a count and removing a branch, the gold chapter, challenge confirmation, skill shop and
/// loading windows, the rewards window for many kinds at once, and the melee boss, which no chapter sends.
/// </remarks>
public sealed class ErrandsScenario : Scenario
{
    private const string GoldIsFound = "UILackGold/Go";
    private const string EmblemsAreFound = "UILackEmblem/Go";
    private const string Home = "GameStartBtn";

    public override string Summary => "follows the ways to where things are earned, and a trial cut off halfway";

    public override string Run(Driver driver)
    {
        var adverts = new ScriptedAdverts();
        PlatformServices.Current.Adverts = adverts;
        driver.StartToLobby(
            AllCleared,
            account =>
            {
                Wealth.Grant(account);
                account.Items.Remove(ConstDefine.Coin);
                account.Items.Remove(ConstDefine.EmblemID);
            }
        );
        Shortfalls(driver);
        TasksAndAchievements(driver);
        LongBag(driver);
        FailedAdvert(driver, adverts);
        CutTrial(driver);
        return "two shortfalls, a task, an achievement, the letters, the bag, a failed advert and a trial cut off";
    }

    /// <summary>The talent tree sends a player without gold to the store, and one without emblems to the challenges.</summary>
    private static void Shortfalls(Driver driver)
    {
        var (talents, lanterns) = (Player.MaxTalent, Player.MaxTalentEvolution);
        driver.Tap("TalentTreeBtn");
        Learn(driver, "NextTalent");
        var lack = driver.WaitFor<UILackGold>();
        Expect(((ItemData)lack.data!).count == Tables.Talent[0].Cost, "the gold window to ask for the talent's price");
        driver.Tap(GoldIsFound);
        driver.WaitFor<UIStore>();
        driver.WaitUntil(() => !lack.IsRunning);
        Expect(Player.MaxTalent == talents && driver.Account.LastTalent == talents, "nothing learned");

        driver.Tap("TalentTreeBtn");
        var tree = driver.WaitFor<UITalent>().talentTree.list;
        driver.ScrollUntil(tree, () => Find("NextEvolution") is not null);
        Learn(driver, "NextEvolution");
        var emblems = driver.WaitFor<UILackEmblem>();
        driver.Tap(EmblemsAreFound);
        driver.WaitFor<UIChapterChallenge>();
        driver.WaitUntil(() => !emblems.IsRunning);
        Expect(Player.MaxTalentEvolution == lanterns, "no lantern lit");
        driver.Tap("UIChapterChallenge/Close");
        driver.WaitUntil(() => Find("UIChapterChallenge") is null);
        driver.Tap(Home);
    }

    private static void Learn(Driver driver, string mark)
    {
        driver.Tap(driver.WaitFor(mark).Parent!);
        driver.Tap("UITalent/Learn");
    }

    /// <summary>A task's button leads to its page; the login achievement's, to the letters.</summary>
    private static void TasksAndAchievements(Driver driver)
    {
        driver.Tap("TaskBtn");
        var window = driver.WaitFor<UITask>();
        var tasks = UITaskController.Instance.UITaskModel.ItemData;
        var task = tasks.First(task => task.State == ButtonState.Go && PageOf(task) is not null);
        driver.ScrollUntil(window.LoopListView, () => LineOf(task) is not null);
        driver.Tap(LineOf(task)!.GoBtn);
        driver.WaitUntil(() => Find("UITask") is null);
        driver.StepSeconds(0.5f);
        Expect(PageOf(task)!() is { IsRunning: true }, $"the way of \"{task.TaskDesc}\" to open its page");
        if (Node.FindFirst<UISpecialChapterSelect>() is { IsRunning: true } trials)
        {
            driver.Tap("UISpecialChapterSelect/Close");
            driver.WaitUntil(() => !trials.IsRunning);
        }
        driver.Tap(Home);

        driver.Tap("TaskBtn");
        driver.Tap(driver.WaitFor<UITask>().AchievementBtn);
        var achievements = driver.WaitFor<UITask>().UIAchievementView.GetInChildren<ScrollView>()!;
        driver.ScrollUntil(achievements, () => LoginGoal() is not null);
        driver.Tap(LoginGoal()!.go_Btn);
        var letters = driver.WaitFor<UIMail>();
        driver.WaitUntil(() => Find("UITask") is null, what: "the achievements to give way to the letters");

        driver.Tap("Read");
        driver.WaitFor<UIMailDetailWindow>();
        driver.Tap("Dismiss");
        driver.Tap(letters.closeBtn[0]);
        driver.WaitUntil(() => !letters.IsRunning);
    }

    private static UITaskItem? LineOf(UITaskItemData task) =>
        Node.FindAll<UITaskItem>().Find(line => line.IsRunning && line.Desc.Text == task.TaskDesc);

    /// <summary>Where a task's way leads, for those that lead away from the home page.</summary>
    private static Func<Component?>? PageOf(UITaskItemData task) =>
        (DailyTaskType)task.taskType switch
        {
            DailyTaskType.CoinMaze or DailyTaskType.DiamondMaze or DailyTaskType.HeroMaze =>
                Node.FindFirst<UISpecialChapterSelect>,
            DailyTaskType.HeroLvUp or DailyTaskType.EquipLvUp or DailyTaskType.Synthesis => Node.FindFirst<UIEquipment>,
            DailyTaskType.Talents => Node.FindFirst<UITalent>,
            DailyTaskType.CoinBuy or DailyTaskType.DiamondBuy or DailyTaskType.StrengthBuy or DailyTaskType.EquipBox =>
                Node.FindFirst<UIStore>,
            _ => null,
        };

    /// <summary>The achievement for days of logging in, whose way leads to the letters.</summary>
    private static UIAchievementItem? LoginGoal() =>
        Node.FindAll<UIAchievementItem>()
            .Find(item =>
                item.IsRunning
                && item.requirementText.Text
                    == UITaskController.Instance.achievementsData.dataDict[AchievementsType.Login].requirement
            );

    /// <summary>A bag longer than the screen reuses its rows as it scrolls, each showing the piece now in its place.</summary>
    private static void LongBag(Driver driver)
    {
        driver.Tap("EquipmentBtn");
        var bag = driver.WaitFor<UIEquipmentScrollView>().Node.Require<ScrollView>();
        var first = Shown(bag);
        driver.ScrollUntil(bag, () => bag.Position >= 1);
        var last = Shown(bag);
        Expect(!first.SetEquals(last), "the rows to show other pieces further down");
        driver.Drag(CentreOf(bag.Node), CentreOf(bag.Node) + Vector2.UnitY * -bag.ViewLength * 3);
        driver.StepSeconds(2);
        Expect(Shown(bag).Overlaps(first), "the first pieces again at the top");
        driver.Tap(Home);
    }

    private static HashSet<object> Shown(ScrollView bag) =>
        [
            .. bag
                .Node.GetAllInChildren<UIEquipItem>()
                .Where(cell => cell.IsRunning)
                .Select(cell => (object?)cell.cacheEquipInfo ?? cell._itemData)
                .OfType<object>(),
        ];

    /// <summary>An advert that fails pays nothing, and the patrol can be tried again.</summary>
    private static void FailedAdvert(Driver driver, ScriptedAdverts adverts)
    {
        adverts.Next = ScriptedAdverts.Ending.Error;
        driver.Tap("OfflineBtn");
        driver.Tap(driver.WaitFor<UIOfflineView>().PatrolBtn);
        var button = driver.WaitFor("UIQuickPatrolView/Advert").Require<MyButton>();
        var (held, saved) = (Held(ConstDefine.Coin), driver.Account.Items.OrderBy(item => item.Key).ToList());
        driver.Tap(button);
        driver.StepSeconds(1);
        Expect(adverts.Shown == 1 && Held(ConstDefine.Coin) == held, "a failed advert to pay no patrol");
        Expect(driver.Account.Items.OrderBy(item => item.Key).SequenceEqual(saved), "nor the server to pay one");
        Expect(button.Interactable, "the advert to be offered again");
        driver.Tap("UIQuickPatrolView/Close");
        driver.WaitUntil(() => Find("UIQuickPatrolView") is null);
        driver.Tap("UIOfflineView/Hint");
        driver.WaitUntil(() => Find("UIOfflineView") is null);
    }

    /// <summary>The server never hears the first stage of the skill-stone trial cleared: the trial ends there, lost.</summary>
    private static void CutTrial(Driver driver)
    {
        driver.Tap("DungeonBtn");
        driver.Tap("UISpecialChapterSelect/Skill");
        driver.WaitForRoom();
        Expect(StageInfo.Current.chapterType == ChapterType.SkillStone);
        var stones = driver.Account.Items.GetValueOrDefault(ConstDefine.SkillStoneID);
        var cut = false;
        driver.LineHolds = (request, answer) =>
        {
            if (cut || request.Id != ProtoBufType.MazeSpecialPass || answer is not null)
                return true;
            return !(cut = true);
        };
        var bot = new Bot(driver);
        Expect(!bot.PlayToResult(), "a trial whose stage the server never heard of to end lost");
        Expect(cut && StageInfo.Current.stage == 1, "the trial to end at its first stage");
        driver.LineHolds = null;
        bot.PlayRun();
        Expect(driver.Account.Items.GetValueOrDefault(ConstDefine.SkillStoneID) == stones, "no stones for it");
    }
}
