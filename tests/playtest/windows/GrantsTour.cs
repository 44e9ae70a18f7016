/*
 * Opens the windows for missing items, then sends grants through the shared
 * UIShowRewardsController, which shows them one after another. Each part waits until the
 * controller shows nothing more before the next adds to it, so that grants do not mix. The large
 * list gets a window of its own at the end.
 */
using Framework;

namespace Veldrin.Playtest;

/// <summary>The pop-ups that tell what was won and what is missing.</summary>
public sealed class GrantsTour : WindowTour
{
    public override void Visit()
    {
        Show<UILackGold>(ItemData.Of(ConstDefine.Coin, 1200));
        Show<UILackEmblem>(ItemData.Of(ConstDefine.EmblemID, 3));
        Show<UILackSkillStone>(ItemData.Of(ConstDefine.SkillStoneID, 15));

        // Twelve of every item in the table; slices of this list serve as the smaller grants.
        List<ItemData> many = [.. Tables.Item.Select(item => ItemData.Of(item.Id, 12))];
        var queue = UIShowRewardsController.Instance;
        queue.Show([ItemData.Of(ConstDefine.Coin, 12345), ItemData.Of(Player.WearEquipLst[0])]);
        queue.Show(many[..7]);
        Check<UIShowRewardsView>();
        Driver.Tap("UIShowRewardsView/Reward");
        var view = Check<UIShowRewardsView>("second");
        // The first grant had two items, so nine here would mean that the two were merged.
        Expect(view.Node.GetAllInChildren<UIItem>().Count == 7, "the second grant alone, after the first");
        Driver.Tap(view);
        Driver.WaitUntil(() => !queue.IsShowing);

        VisitOtherForms(many[..3]);

        UIManager.Instance.ShowUIForms<UIShowRewardsViewForLargeAmountView>()!.InitRewardsList(many);
        Check<UIShowRewardsViewForLargeAmountView>();
        Close<UIShowRewardsViewForLargeAmountView>();
    }

    private void VisitOtherForms(List<ItemData> rewards)
    {
        var queue = UIShowRewardsController.Instance;
        var taken = 0;
        // Neither object is kept, yet ShowForm presents both: constructing them is what puts them
        // in the queue.
        _ = new GeneralShowRewardsNoAddItem(rewards, ShowRewardsItemType.BottomReward) { isReceiveBtn = true };
        _ = new TwoButtonShowRewards(rewards, ShowRewardsItemType.MiddleReward, () => taken++);
        queue.ShowForm();
        var view = Driver.WaitFor<UIShowRewardsView>();
        view.middleElement.UnlockRole(Player.CurrentHeroID);
        Check<UIShowRewardsView>("hero");
        Driver.Tap(view.buttons.receiveButton);
        Check<UIShowRewardsView>("doubled");
        Driver.Tap(view.buttons.normalBtn);
        Driver.WaitUntil(() => !queue.IsShowing);
        // The callback counts how often the grant is handed over, which doubling must not repeat.
        Expect(taken == 1, "the doubled grant to be taken once");
    }
}
