using Framework;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// Takes everything that the lobby hands out, by pointer, and checks each red dot before and after. It starts and ends on
/// the home page of an account that has cleared two chapters and claimed nothing.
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
        var calendar = Open<UISignIn>("SignInBtn");
        Claim(calendar.signItems.Single(day => day.lightImg.Active));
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
                Claim(reward.Require<MyButton>());
            ExpectDot(dot, lit: false);
        }
        Close(funds);
    }

    private void Store()
    {
        ExpectDot("UIStore", lit: true);
        var store = Open<UIStore>("ShopBtn");

        var pieces = Player.BagEquipLst.Count;
        driver.Tap("Goods1/Buy");
        TakeRewards();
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
                driver.Tap(button);
                TakeRewards();
            }
        }
        ExpectDot("UIStore", lit: false);
        driver.Tap("GameStartBtn");
    }

    private void Patrol()
    {
        ExpectDot("Patrol", lit: false);
        var cap = Tables.GetGeneralByGeneral_Type(GeneralType.QuickPatrol)!.Int_Arg0;
        driver.Host.Calendar.Advance(TimeSpan.FromSeconds(cap));

        var patrol = Open<UIOfflineView>("OfflineBtn");
        ExpectDot("Patrol", lit: true);
        Claim(patrol.ConfirmBtn);
        ExpectDot("Patrol", lit: false);

        foreach (var way in (string[])["Advert", "Stamina"])
        {
            driver.Tap(Open<UIOfflineView>("OfflineBtn").PatrolBtn);
            Claim(driver.WaitFor($"UIQuickPatrolView/{way}").Require<MyButton>());
        }
    }

    private void TasksAndAchievements()
    {
        ExpectDot("Task", lit: true);
        var window = Open<UITask>("TaskBtn");
        var tasks = UITaskController.Instance.UITaskModel;
        while (tasks.ItemData.Exists(task => task.BeGetStatus))
        {
            var activity = tasks.Activity;
            driver.ScrollUntil(window.LoopListView, () => Find("Tasks/Claim") is not null);
            driver.Tap("Tasks/Claim");
            driver.WaitUntil(() => tasks.Activity > activity);
            Claims++;
        }
        ExpectDot("Task/Daily/Tasks", lit: false);

        ExpectDot("Task/Daily/Boxes", lit: tasks.BoxCount > 0);
        foreach (
            var box in new[] { window.Box1, window.Box2, window.Box3, window.Box4, window.Box5 }.Where(box =>
                box.Interactable
            )
        )
            Claim(box);

        driver.Tap(window.AchievementBtn);
        while (Find("Achievements/Claim") is { } claim)
            Claim(claim.Require<MyButton>());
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

    private void Claim(Component button)
    {
        driver.Tap(button);
        TakeRewards();
    }

    private void TakeRewards()
    {
        var popUp = driver.WaitFor<UIShowRewardsView>();
        driver.Tap(popUp.closeButton);
        driver.WaitUntil(() => !popUp.IsRunning);
        driver.StepSeconds(0.3f);
        Claims++;

        Agreement.Check(driver);
    }

    // An inner node follows its leaves one level a frame.
    private void ExpectDot(string path, bool lit)
    {
        driver.Step(5);
        Expect(IsLit(path) == lit, $"the dot {path} to be {(lit ? "lit" : "out")}");
    }
}
