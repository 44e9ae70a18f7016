/// <summary>Shows what the server has granted, one grant at a time. It never credits anything.</summary>
public sealed class UIShowRewardsController : BaseController<UIShowRewardsController>
{
    public UIShowRewardsView? UIShowRewardsView;
    public UIShowRewardsViewForLargeAmountView? largeAmountView;
    public bool IsShowing;

    private readonly Queue<UIShowRewardsDataBase> CacheRewardsInfoQueue = [];

    /// <summary>Shows these rewards now, or after those that are waiting.</summary>
    public void Show(List<ItemData> rewards)
    {
        _ = new GeneralShowRewardsNoAddItem(rewards, ShowRewardsItemType.MiddleReward);
        ShowForm();
    }

    public void AddForm(UIShowRewardsDataBase grant) => CacheRewardsInfoQueue.Enqueue(grant);

    public void ShowForm()
    {
        if (!IsShowing)
            PopForm();
    }

    public void PopForm()
    {
        if (CacheRewardsInfoQueue.TryDequeue(out var grant))
            grant.Show();
        else
            IsShowing = false;
    }
}
