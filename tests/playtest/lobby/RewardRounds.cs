using Framework;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// Takes everything that the lobby hands out, by pointer, and checks each red dot before and after, and what each claim
/// pays: the pop-up shows what the row gives, and the counts of the client and of the server rise by what it shows, less
/// the price. It starts and ends on the home page of an account that has cleared two chapters and claimed nothing.
/// </summary>
public sealed class RewardRounds(Driver driver)
{
    public int Claims { get; private set; }

    public void Play()
    {
        SignIn();
        Funds();
        Store();
        Patrol();
        TasksAndAchievements();
        Cards();
    }

    /// <summary>After a day change and a restart, the daily things wait again.</summary>
    public void PlayNextDay()
    {
        ExpectDot("UIStore", lit: true);
        SignIn();
        TasksAndAchievements();
    }

    private void SignIn()
    {
        ExpectDot("SignIn", lit: true);
        var rows = Tables.SignInConfig;
        var today = driver.Account.SignInsBeforeToday % rows.Count;
        var calendar = Open<UISignIn>("SignInBtn");
        var due = calendar.signItems.Single(day => day.lightImg.Active);
        Expect(calendar.signItems.IndexOf(due) == today % 7, $"day {today + 1} to be lit");
        Expect(
            calendar.signItems.Take(today % 7).All(day => day.flag.Active) && !due.flag.Active,
            "the days before it to be marked signed"
        );
        var row = rows[today];
        var pieces = Player.BagEquipLst.Count;
        Claim(due, owed: row.RewardList);
        Expect(
            Player.BagEquipLst.Count == pieces + (row.RewardList is [] ? 1 : 0),
            $"day {today + 1} to pay its piece"
        );
        ExpectDot("SignIn", lit: false);
    }

    private void Funds()
    {
        var funds = Open<UIGrowthFund>("GrowthFundBtn");
        foreach (var (tab, dot) in new[] { (funds.GrowUpBtn, "Fund/GrowUp"), (funds.EliteBtn, "Fund/Elite") })
        {
            ExpectDot(dot, lit: true);
            driver.Tap(tab);
            while (Find("UIGrowthFund/Waiting") is { } reward)
            {
                // The row is the one of the chapter that the tile names; its tier is the button's column.
                var tile = reward.GetInParents<GrowthFundItem>()!;
                var row = GrowthFundController
                    .RowsOf(GrowthFundController.Instance.ShownFund)
                    .Single(row => $"{row.ChapterID}" == tile.ChapterID.Text);
                var owed =
                    reward == tile.FreeRewardBtn.Node ? row.FreeReward
                    : reward == tile.NormalRewardBtn.Node ? row.NormalReward
                    : row.HighReward;
                Claim(reward.Require<MyButton>(), owed: [owed]);
            }
            ExpectDot(dot, lit: false);
        }
        Close(funds);
    }

    private void Store()
    {
        ExpectDot("UIStore", lit: true);
        var store = Open<UIStore>("ShopBtn");

        var pieces = Player.BagEquipLst.Count;
        // The chest costs what its tile says.
        var chest = Goods(1).subGoodsDataList.Last(offer => offer.shopType != ShopType.Ad).shopDefine;
        var chestTile = Find("Goods1/Buy")!.GetInParents<UIStoreGoods_B>()!;
        Expect(chestTile.costItemCountText.Text == $"x{chest.Price[0].ItemNumber}", "the chest's price to be shown");
        var holdings = Holdings();
        driver.Tap("Goods1/Buy");
        ExpectPaid(holdings, TakeRewards(), chest.Price);
        Expect(Player.BagEquipLst.Count == pieces + 1, "the chest's piece in the bag");

        // An advert that is closed early pays nothing and leaves the button working.
        driver.Tap("Goods1/Advert");
        driver.Tap(driver.WaitFor<AdvertCard>().Node.GetInChildren<Button>()!);
        driver.StepSeconds(1);
        ExpectDot("UIStore/1", lit: true);

        foreach (var goods in UIStoreController.Instance.model.subStoreList.SelectMany(shelf => shelf.goodsDataList))
        {
            var tile = $"Goods{goods.dataDefine.ID}";
            var button = goods.subStoreName == "Chests" ? tile + "/Advert" : tile;
            driver.ScrollUntil(store.scroller, () => CanTap(button));
            while (goods.CurrentSubGoods.RedDot)
            {
                // Chests are drawn by luck, and hours of income depend on the chapter; other goods pay their row.
                var row = goods.CurrentSubGoods.shopDefine;
                var before = Holdings();
                driver.Tap(button);
                var shown = TakeRewards();
                if (goods.subStoreName != "Chests")
                    ExpectShown(
                        shown,
                        [.. row.Goods, .. Income(row.OfflineSeconds, withCards: false)],
                        $"goods {row.ShopIndex}"
                    );
                ExpectPaid(before, shown, price: []);
            }
        }
        ExpectDot("UIStore", lit: false);
        driver.Tap("GameStartBtn");
    }

    private void Patrol()
    {
        ExpectDot("Patrol", lit: false);
        var cap = Tables.GetGeneralByGeneral_Type(GeneralType.QuickPatrol)!.Int_Arg0;
        // An hour past the cap earns nothing more.
        driver.Host.Calendar.Advance(TimeSpan.FromSeconds(cap + 3600));

        var patrol = Open<UIOfflineView>("OfflineBtn");
        ExpectDot("Patrol", lit: true);
        ExpectIncome(Claim(patrol.ConfirmBtn), cap);
        ExpectDot("Patrol", lit: false);

        var terms = Tables.GetGeneralByGeneral_Type(GeneralType.QuickPatrol)!;
        foreach (var (way, cost) in new[] { ("Advert", 0), ("Stamina", terms.Int_Arg2) })
        {
            driver.Tap(Open<UIOfflineView>("OfflineBtn").PatrolBtn);
            var stamina = driver.Account.Stamina;
            ExpectIncome(Claim(driver.WaitFor($"UIQuickPatrolView/{way}").Require<MyButton>()), terms.Int_Arg5);
            Expect(stamina - driver.Account.Stamina == cost, $"a patrol for {way} to cost {cost} stamina");
        }
    }

    private void TasksAndAchievements()
    {
        ExpectDot("Task", lit: true);
        var window = Open<UITask>("TaskBtn");
        var tasks = UITaskController.Instance.UITaskModel;
        while (tasks.ItemData.Exists(task => task.BeGetStatus))
        {
            var (activity, ready) = (tasks.Activity, tasks.ItemData.FindAll(task => task.BeGetStatus));
            driver.ScrollUntil(window.LoopListView, () => Find("Tasks/Claim") is not null);
            driver.Tap("Tasks/Claim");
            driver.WaitUntil(() => tasks.Activity > activity);
            var done = ready.Single(task => !task.BeGetStatus);
            Expect(tasks.Activity == activity + done.Activity, $"a task to add its {done.Activity} to the activity");
            Claims++;
        }
        ExpectDot("Task/Daily/Tasks", lit: false);

        ExpectDot("Task/Daily/Boxes", lit: tasks.BoxCount > 0);
        MyButton[] buttons = [window.Box1, window.Box2, window.Box3, window.Box4, window.Box5];
        foreach (var (box, row) in buttons.Zip(tasks.Boxes).Where(box => box.First.Interactable))
            Claim(box, owed: [.. row.Rewards, .. Income(row.OfflineTime, withCards: false)]);

        driver.Tap(window.AchievementBtn);
        while (Find("Achievements/Claim") is { } claim)
        {
            // The tile shows the first of what it pays.
            var tile = claim.GetInParents<UIAchievementItem>()!;
            var promised = ulong.Parse(tile.rewardCount.Text);
            var shown = Claim(claim.Require<MyButton>());
            Expect(
                shown is [(_, var count), ..] && count == promised,
                $"an achievement to pay the {promised} it shows"
            );
        }
        ExpectDot("Task", lit: false);
        Close(window);
    }

    private void Cards()
    {
        var cards = Open<UIWeeklyCard>("WeeklyCardBtn");
        var state = Localization.Get(Player.NormalCard ? "UIWeeklyCard/Execute" : "UIWeeklyCard/Invalid");
        Expect(cards.NormalCardStateTxt.Text == state, "the card's state to be shown");
        Close(cards);
    }

    private T Open<T>(string button)
        where T : UIBase
    {
        driver.Tap(button);
        var window = driver.WaitFor<T>();
        driver.StepSeconds(0.5f);
        return window;
    }

    private void Close(UIBase window)
    {
        driver.Tap($"{window.GetType().Name}/Close");
        driver.WaitUntil(() => !window.IsRunning);
    }

    /// <summary>Takes a free reward; the row's list, where given, is what it must pay.</summary>
    private List<(int Item, ulong Count)> Claim(Component button, List<RewardItem>? owed = null)
    {
        var before = Holdings();
        driver.Tap(button);
        var shown = TakeRewards();
        if (owed is not null)
            ExpectShown(shown, owed, button.Node.Name);
        ExpectPaid(before, shown, price: []);
        return shown;
    }

    /// <summary>Answers the items and counts that the pop-up shows, equipment left out.</summary>
    private List<(int Item, ulong Count)> TakeRewards()
    {
        var popUp = driver.WaitFor<UIShowRewardsView>();
        driver.StepSeconds(0.3f);
        var shown = Shown(popUp);
        driver.Tap(popUp.closeButton);
        driver.WaitUntil(() => !popUp.IsRunning);
        driver.StepSeconds(0.3f);
        Claims++;

        Agreement.Check(driver);
        return shown;
    }

    /// <summary>The items and counts that a reward pop-up shows, equipment left out.</summary>
    public static List<(int Item, ulong Count)> Shown(UIShowRewardsView popUp) =>
        [
            .. popUp
                .Node.Descendants()
                .Select(node => node.Get<UIItem>())
                .Where(item => item is { Node.ActiveInHierarchy: true, Data.equipInfo: null })
                .Select(item => (item!.Data!.itemDefine.Id, ulong.Parse(item.numberTxt.Text))),
        ];

    /// <summary>The weekly cards that the server counts as running today.</summary>
    public static List<SubscriptionShopDefine> RunningCards(Driver driver)
    {
        var today = DateOnly.FromDateTime(driver.Host.Calendar.GetLocalNow().DateTime);
        return Tables.SubscriptionShop.FindAll(card => driver.Account.CardsEndOn.GetValueOrDefault(card.Index) > today);
    }

    public static void ExpectShown(List<(int Item, ulong Count)> shown, List<RewardItem> owed, string what)
    {
        var (want, got) = (Text(owed.Select(item => (item.ItemID, (long)item.ItemNumber))), Text(Signed(shown)));
        Expect(want == got, $"{what} to pay {want}, not {got}");
    }

    /// <summary>On the client and on the server, each count has risen by what the pop-up showed, less the price.</summary>
    private void ExpectPaid(
        (Dictionary<int, ulong> Client, Dictionary<int, ulong> Server) before,
        List<(int Item, ulong Count)> shown,
        List<RewardItem> price
    )
    {
        Dictionary<int, long> owed = [];
        foreach (var (item, count) in shown)
            owed[item] = owed.GetValueOrDefault(item) + (long)count;
        foreach (var cost in price)
            owed[cost.ItemID] = owed.GetValueOrDefault(cost.ItemID) - (long)cost.ItemNumber;
        var after = Holdings();
        foreach (
            var (side, was, now) in new[]
            {
                ("client", before.Client, after.Client),
                ("server", before.Server, after.Server),
            }
        )
        {
            var changed = was
                .Keys.Union(now.Keys)
                .Select(item => (item, (long)now.GetValueOrDefault(item) - (long)was.GetValueOrDefault(item)));
            var (want, got) = (Text(owed.Select(item => (item.Key, item.Value))), Text(changed));
            Expect(want == got, $"the {side}'s counts to change by {want}, not {got}");
        }
    }

    private (Dictionary<int, ulong> Client, Dictionary<int, ulong> Server) Holdings() =>
        (new(Player.PropDic), new(driver.Account.Items));

    private static IEnumerable<(int Item, long Count)> Signed(List<(int Item, ulong Count)> items) =>
        items.Select(item => (item.Item, (long)item.Count));

    /// <summary>Sums by item, leaves out what comes to nothing and stamina, which the client counts on by itself.</summary>
    private static string Text(IEnumerable<(int Item, long Count)> items) =>
        string.Join(
            ", ",
            items
                .Where(item => item.Item != ConstDefine.Stamina)
                .GroupBy(item => item.Item)
                .Select(group => (group.Key, Sum: group.Sum(item => item.Count)))
                .Where(group => group.Sum != 0)
                .OrderBy(group => group.Key)
                .Select(group => $"{group.Sum} of {group.Key}")
        );

    /// <summary>The gold of so many seconds of patrol in the player's chapter, and what running cards add to it.</summary>
    private List<RewardItem> Income(int seconds, bool withCards)
    {
        var row = Tables.GetOfflineByChapter((int)Player.UnlockedChapter)!;
        var (gold, cycles) = (row.BaseRewards[0], (ulong)(row.BaseCycle > 0 ? seconds / row.BaseCycle : 0));
        var earned = gold.ItemNumber * cycles;
        var cards = RunningCards(driver);
        var bonus = withCards ? cards.Sum(card => (decimal)card.OfflineRewardsAdd) : 0;
        return earned == 0
            ? []
            : [new RewardItem { ItemID = gold.ItemID, ItemNumber = earned + (ulong)(earned * bonus) }];
    }

    /// <summary>Patrol pays its gold by the hour; what its searches find besides is luck.</summary>
    private void ExpectIncome(List<(int Item, ulong Count)> shown, int seconds)
    {
        var owed = Income(seconds, withCards: true).Single();
        var gold = shown.Where(item => item.Item == owed.ItemID).Sum(item => (long)item.Count);
        Expect(gold == (long)owed.ItemNumber, $"{seconds} s of patrol to pay {owed.ItemNumber} gold, not {gold}");
    }

    private static UIStoreModel.GoodsData Goods(int id) =>
        UIStoreController
            .Instance.model.subStoreList.SelectMany(shelf => shelf.goodsDataList)
            .Single(goods => goods.dataDefine.ID == id);

    // An inner node follows its leaves one level a frame.
    private void ExpectDot(string path, bool lit)
    {
        driver.Step(5);
        Expect(IsLit(path) == lit, $"the dot {path} to be {(lit ? "lit" : "out")}");
    }
}
