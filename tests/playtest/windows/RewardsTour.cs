using Framework;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>The store and the windows that hand out daily and lasting rewards.</summary>
public sealed class RewardsTour : WindowTour
{
    public override void Prepare(Account account)
    {
        account.SignInsBeforeToday = 9;
        account.PatrolSince -= 3 * ConstDefine.OneHourSeconds;
    }

    public override void Visit(Driver driver)
    {
        driver.Tap("ShopBtn");
        var store = Check<UIStore>();
        driver.ScrollUntil(store.scroller, () => Driver.CanTap("Goods6"));
        driver.Tap("Goods6");
        driver.StepSeconds(1);
        Close<UIShowRewardsView>();
        Check<UIStore>("gold");
        MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UIChapterSelect);

        driver.Tap("TaskBtn");
        var tasks = Check<UITask>();
        driver.Tap(tasks.AchievementBtn);
        Check<UITask>("achievements");
        Close<UITask>();

        UIManager.Instance.ShowUIForms<UIMail>();
        Check<UIMail>();
        driver.Tap("Read");
        Check<UIMail>("letter");
        driver.Tap("Dismiss");
        Close<UIMail>();

        Show<UISignIn>();
        Show<UIWeeklyCard>();
        Show<UIGrowthFund>();
        Show<UIOfflineView>();
        Show<UIQuickPatrolView>();
    }
}
