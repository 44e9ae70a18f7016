/// <summary>Which of the reward window's two lists a grant fills.</summary>
public enum ShowRewardsItemType
{
    MiddleReward,
    BottomReward,
}

/// <summary>One grant. Making it puts it into the queue of <see cref="UIShowRewardsController"/>.</summary>
public abstract class UIShowRewardsDataBase
{
    protected UIShowRewardsDataBase(List<ItemData>? rewards, ShowRewardsItemType list)
    {
        (RewardItems, showRewardsItemType) = (rewards, list);
        UIShowRewardsController.Instance.AddForm(this);
    }

    public List<ItemData>? RewardItems { get; }

    /// <summary>One for each reward, if the grant has any.</summary>
    public List<float>? Multiples { get; init; }

    /// <summary>Closing it does not go on to the next grant.</summary>
    public bool IsChallenge { get; init; }

    protected static UIShowRewardsView View => UIManager.Instance.GetUIForm<UIShowRewardsView>()!;
    protected ShowRewardsItemType showRewardsItemType { get; }

    public abstract void Show();

    public void CloseView() => UIManager.Instance.CloseUIForms<UIShowRewardsView>();

    public void SetButtonInteractableEnable(bool enable)
    {
        var buttons = View.buttons;
        foreach (var button in new[] { buttons.doubleBtn, buttons.normalBtn, buttons.receiveButton, View.closeButton })
            button.Interactable = enable;
    }

    protected void Open(List<ItemData>? rewards, ShowRewardsItemType list, List<float>? multiples = null)
    {
        SetButtonInteractableEnable(true);
        UIManager.Instance.ShowUIForms<UIShowRewardsView>(this);
        View.scrollView.Show(rewards, list, multiples);
        AudioManager.Instance.PlayShortSound("GetItem");
    }

    protected static void FlyToTopBar(List<ItemData>? rewards) =>
        FXManager.Instance.ShowRewardEffect(rewards ?? [], View.Node.Parent!.Transform.Position);
}
