/// <summary>A reward window for more items than the usual one shows at a glance.</summary>
public sealed class UIShowRewardsViewForLargeAmountView() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public LoopListView3 rewardsScrollView = null!;

    [Authored]
    public MyButton closeBtn = null!;

    [Authored]
    public Node effect = null!;

    public override void SetViewToControl() => UIShowRewardsController.Instance.largeAmountView = this;

    public override void Refresh() => effect.Active = true;

    /// <summary>
    /// Replaces the cells of any earlier call and passes no multiples, so the items show plain
    /// rewards.
    /// </summary>
    public void InitRewardsList(List<ItemData> rewards) => rewardsScrollView.ShowRewards(rewards);

    protected override void OnCreate()
    {
        base.OnCreate();
        effect.Active = false;
        UIUtils.ButtonAddListener(closeBtn, OnCloseClicked);
    }

    private void OnCloseClicked()
    {
        // Switched off before closing, so that the next Refresh takes the light from off to on
        // again.
        effect.Active = false;
        CloseUIBase();
    }
}
