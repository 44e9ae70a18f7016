/*
 * Visits the store, tasks, mail and the daily reward windows, on an account with nine earlier
 * sign-ins and a patrol three hours old.
 */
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

    public override void Visit()
    {
        Driver.Tap("ShopBtn");
        var store = Check<UIStore>();
        // Goods6 can lie outside the visible part of the store, where a tap would not reach it.
        Driver.ScrollUntil(store.scroller, () => CanTap("Goods6"));
        Driver.Tap("Goods6");
        Driver.StepSeconds(1);
        Close<UIShowRewardsView>();
        Check<UIStore>("gold");
        // Back to the chapter page, where the next button is tapped.
        MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UIChapterSelect);

        Driver.Tap("TaskBtn");
        var tasks = Check<UITask>();
        Driver.Tap(tasks.AchievementBtn);
        Check<UITask>("achievements");
        Close<UITask>();

        UIManager.Instance.ShowUIForms<UIMail>();
        Check<UIMail>();
        Driver.Tap("Read");
        Check<UIMail>("letter");
        Driver.Tap("Dismiss");
        Close<UIMail>();

        Show<UISignIn>();
        Show<UIWeeklyCard>();
        Show<UIGrowthFund>();
        Show<UIOfflineView>();
        Show<UIQuickPatrolView>();
    }
}
