/// <summary>A grant that one tap takes.</summary>
public class OneButtonShowRewards(List<ItemData>? rewards, ShowRewardsItemType list)
    : UIShowRewardsDataBase(rewards, list)
{
    /// <summary>It is taken with a button rather than with a tap anywhere.</summary>
    public bool isReceiveBtn { get; init; }

    /// <summary>Its rewards go into the middle list with their multiples, whichever list was asked for.</summary>
    public bool isMultiple { get; init; }

    public override void Show()
    {
        if (isMultiple)
            Open(RewardItems, ShowRewardsItemType.MiddleReward, Multiples);
        else
            Open(RewardItems, showRewardsItemType);
        if (isReceiveBtn)
            View.buttons.ShowReceiveButton(ButtonClickAction);
        else
            View.ShowCloseButton(ButtonClickAction);
    }

    private void ButtonClickAction()
    {
        SetButtonInteractableEnable(false);
        FlyToTopBar(RewardItems);
        CloseView();
    }
}

/// <summary>The usual grant: a title and a burst of light over items that are credited already.</summary>
public sealed class GeneralShowRewardsNoAddItem(List<ItemData>? rewards, ShowRewardsItemType list)
    : OneButtonShowRewards(rewards, list)
{
    public override void Show()
    {
        base.Show();
        View.effects.Show();
        View.titles.Show(Localization.Get("UIShowRewards/Title"));
    }
}
