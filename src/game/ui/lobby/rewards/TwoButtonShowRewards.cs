/// <summary>A grant that is shown doubled, with one button to take it and one to ask for the double.</summary>
public sealed class TwoButtonShowRewards(List<ItemData> rewards, ShowRewardsItemType list, Action? normalAction)
    : UIShowRewardsDataBase(rewards, list)
{
    private List<ItemData> tmpRewards = [];

    public override void Show()
    {
        tmpRewards = RewardItems!.ConvertAll(reward => new ItemData
        {
            itemDefine = reward.itemDefine,
            equipInfo = reward.equipInfo,
            count = 2 * reward.count,
        });
        Open(tmpRewards, showRewardsItemType);
        View.buttons.ShowChoice(NormalClickAction, DoubleClickAction);
    }

    public void NormalClickAction()
    {
        MyLog.Log("TwoButtonShowRewards click NormalClickAction");
        normalAction?.Invoke();
        CloseView();
        FlyToTopBar(tmpRewards);
        tmpRewards.Clear();
    }

    public void DoubleClickAction() => MyLog.Log("TwoButtonShowRewards click DoubleClickAction");
}
