using Framework;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The pop-ups that tell what was won and what is missing.</summary>
public sealed class GrantsTour : WindowTour
{
    public override void Visit(Driver driver)
    {
        Show<UILackGold>(ItemData.Of(ConstDefine.Coin, 1200));
        Show<UILackEmblem>(ItemData.Of(ConstDefine.EmblemID, 3));
        Show<UILackSkillStone>(ItemData.Of(ConstDefine.SkillStoneID, 15));

        List<ItemData> many = [.. ConfigHelper.tableConfig.Item.Select(item => ItemData.Of(item.Id, 12))];
        var queue = UIShowRewardsController.Instance;
        queue.Show([ItemData.Of(ConstDefine.Coin, 12345), ItemData.Of(PlayerData.Current.WearEquipLst[0])]);
        queue.Show(many[..7]);
        Check<UIShowRewardsView>();
        driver.Tap("UIShowRewardsView/Reward");
        var view = Check<UIShowRewardsView>("second");
        Driver.Expect(view.Node.GetAllInChildren<UIItem>().Count == 7, "the second grant alone, after the first");
        driver.Tap(view);
        driver.WaitUntil(() => !queue.IsShowing);

        VisitOtherForms(driver, many[..3]);

        UIManager.Instance.ShowUIForms<UIShowRewardsViewForLargeAmountView>()!.InitRewardsList(many);
        Check<UIShowRewardsViewForLargeAmountView>();
        Close<UIShowRewardsViewForLargeAmountView>();
    }

    private void VisitOtherForms(Driver driver, List<ItemData> rewards)
    {
        var queue = UIShowRewardsController.Instance;
        var taken = 0;
        _ = new GeneralShowRewardsNoAddItem(rewards, ShowRewardsItemType.BottomReward) { isReceiveBtn = true };
        _ = new TwoButtonShowRewards(rewards, ShowRewardsItemType.MiddleReward, () => taken++);
        queue.ShowForm();
        var view = driver.WaitFor<UIShowRewardsView>();
        view.middleElement.UnlockRole(PlayerData.Current.CurrentHeroID);
        Check<UIShowRewardsView>("hero");
        driver.Tap(view.buttons.receiveButton);
        Check<UIShowRewardsView>("doubled");
        driver.Tap(view.buttons.normalBtn);
        driver.WaitUntil(() => !queue.IsShowing);
        Driver.Expect(taken == 1, "the doubled grant to be taken once");
    }
}
