/*
 * Collects the lobby's free rewards, one window after another, and buys chests in the store. Claim
 * tests a sign for each source, such as a red dot, a running button or an open lock, and calls a
 * method that opens the window and presses what can be taken.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

// What the lobby gives for nothing. The red dots say where to look.
public sealed partial class Steward
{
    private void Claim()
    {
        if (Home.firstFinishRewardBtnRedPoint.ActiveInHierarchy)
            Press(Home.firstFinishRewardBtn);
        if (Home.SignInBtn.IsRunning && IsLit("SignIn"))
            SignIn();
        if (IsLit("Fund"))
            ClaimFunds();
        if (Home.OfflineBtn.IsRunning)
            ClaimPatrol();
        if (!Menu.shopBtnLockIcon.Active)
            VisitStore();
        if (Home.TaskBtn.IsRunning && IsLit("Task"))
            ClaimTasks();
    }

    private void SignIn()
    {
        var calendar = Open<UISignIn>(Home.SignInBtn);
        // Single throws unless exactly one day is lit, so this relies on the sign that Claim has
        // tested.
        Press(calendar.signItems.Single(day => day.lightImg.Active));
        if (calendar.IsRunning)
            Press(calendar.closeBtn);
    }

    private void ClaimFunds()
    {
        var funds = Open<UIGrowthFund>(Home.GrowthFundBtn);
        foreach (var tab in new[] { funds.GrowUpBtn, funds.EliteBtn })
        {
            Press(tab);
            PressAll("UIGrowthFund/Waiting");
        }
        Press("UIGrowthFund/Close");
    }

    private void ClaimPatrol()
    {
        var patrol = Open<UIOfflineView>(Home.OfflineBtn);
        if (patrol.ConfirmBtn.Interactable)
            Press(patrol.ConfirmBtn);
        else
            Press(patrol.CoinNumber);
    }

    private void ClaimTasks()
    {
        var window = Open<UITask>(Home.TaskBtn);
        // The model is asked, not the screen, because a claimable task may have to be scrolled to;
        // the loop ends once no task has BeGetStatus set.
        while (UITaskController.Instance.UITaskModel.ItemData.Exists(task => task.BeGetStatus))
        {
            driver.ScrollUntil(window.LoopListView, () => Find("Tasks/Claim") is not null);
            Press("Tasks/Claim");
        }
        MyButton[] boxes = [window.Box1, window.Box2, window.Box3, window.Box4, window.Box5];
        foreach (var box in boxes.Where(box => box.Interactable))
            Press(box);
        Press(window.AchievementBtn);
        PressAll("Achievements/Claim");
        Press("UITask/Close");
    }

    /// <summary>Takes the free offers, and spends its diamonds on the dearest chest.</summary>
    private void VisitStore()
    {
        var store = Open<UIStore>(Menu.ShopBtn);
        var tiles = UIStoreController.Instance.model.subStoreList.SelectMany(shelf => shelf.goodsDataList).ToList();
        // Last lets the order of shelves and tiles decide which chest counts as the dearest, and
        // throws if there is none.
        var chest = tiles
            .SelectMany(tile => tile.subGoodsDataList)
            .Last(offer => offer is { shopType: ShopType.ItemExchange, shopDefine.EquipIndex: > 0 });
        while (Purse.CheckItem(chest.shopDefine.Price))
        {
            driver.Tap($"Goods{chest.goodsData.dataDefine.ID}/Buy");
            Press(driver.WaitFor<UIShowRewardsView>().closeButton);
        }
        foreach (var tile in tiles.Where(tile => tile.CurrentSubGoods is { shopType: ShopType.Free, CanBuy: true }))
        {
            var name = $"Goods{tile.dataDefine.ID}";
            driver.ScrollUntil(store.scroller, () => CanTap(name));
            Press(name);
        }
        // Claim goes on to Home.TaskBtn, so the store is left first.
        Press(Menu.GameStartBtn);
    }

    private void PressAll(string path)
    {
        // Looked up anew each time, so several matches are taken one by one and none is fine; a
        // press must make its match vanish, or the loop goes on.
        while (Find(path) is not null)
            Press(path);
    }
}
