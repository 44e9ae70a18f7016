/*
 * Switches the parts of the reward window on for a grant, fills them, and switches them off again.
 * The only state is in the authored nodes: each part activates its root together with whatever
 * child it uses. The view runs HideAll over the parts when it is created and when it closes, so a
 * grant turns on just what it needs. The Show methods do not hide what an earlier call turned on,
 * so that reset has to come between two grants.
 */
namespace UIShowRewardsNode;

/// <summary>A piece of the reward window.</summary>
public interface IHideShowRewards
{
    void HideAll();
}

/// <summary>The ribbon.</summary>
public sealed class ShowRewardsTitles : IHideShowRewards
{
    [Authored]
    public Node titleRoot = null!;

    [Authored]
    public Label titleText = null!;

    public void Show(string title) => (titleRoot.Active, titleText.Text) = (true, title);

    public void HideAll() => titleRoot.Active = false;
}

/// <summary>The light behind the rewards.</summary>
public sealed class ShowRewardsEffects : IHideShowRewards
{
    [Authored]
    public Node effectsRoot = null!,
        effect = null!;

    public void Show() => effectsRoot.Active = effect.Active = true;

    public void HideAll() => effectsRoot.Active = effect.Active = false;
}

/// <summary>The two lists.</summary>
public sealed class ShowRewardsScrollView : IHideShowRewards
{
    [Authored]
    public Node scrollViewRoot = null!;

    [Authored]
    public LoopListView3 middleRewardsView = null!,
        bottomRewardsView = null!;

    public void Show(List<ItemData>? rewards, ShowRewardsItemType place, List<float>? multiples)
    {
        var list = place switch
        {
            ShowRewardsItemType.MiddleReward => middleRewardsView,
            ShowRewardsItemType.BottomReward => bottomRewardsView,
            _ => throw new ArgumentOutOfRangeException(nameof(place)),
        };
        // Null rewards hide the list, while an empty list leaves it visible without cells.
        scrollViewRoot.Active = list.Node.Active = rewards is not null;
        // Runs for null as well, because filling with no rewards still returns the cells of the
        // last fill to the pool.
        list.ShowRewards(rewards ?? [], multiples);
    }

    public void HideAll() =>
        scrollViewRoot.Active = middleRewardsView.Node.Active = bottomRewardsView.Node.Active = false;
}

/// <summary>The buttons of the grants that a tap anywhere does not take.</summary>
public sealed class ShowRewardsButtons : IHideShowRewards
{
    [Authored]
    public Node buttonsRoot = null!;

    [Authored]
    public MyButton normalBtn = null!,
        doubleBtn = null!,
        receiveButton = null!;

    public void ShowReceiveButton(Action action) => Show(receiveButton, action);

    public void ShowChoice(Action normal, Action doubled)
    {
        Show(normalBtn, normal);
        Show(doubleBtn, doubled);
    }

    public void HideAll() =>
        buttonsRoot.Active = normalBtn.Node.Active = doubleBtn.Node.Active = receiveButton.Node.Active = false;

    private void Show(MyButton button, Action action)
    {
        // The shared root has to come on with the button, since HideAll turns both off. For a
        // choice this runs twice, and the second pass leaves the root on.
        buttonsRoot.Active = button.Node.Active = true;
        UIUtils.ButtonAddListener(button, action);
    }
}

/// <summary>A newly won hero.</summary>
public sealed class ShowRewardsMiddleElement : IHideShowRewards
{
    [Authored]
    public Node middleElementRoot = null!;

    [Authored]
    public Rig Role = null!;

    public void UnlockRole(int heroID)
    {
        middleElementRoot.Active = Role.Node.Active = true;
        // The hero must have a row in the table, as its path is read without a null check.
        HeroFigure.Show(Role, ConfigHelper.tableConfig.GetHeroCharactersByID(heroID)!.SpinePath);
        Role.Play("UI_idle", loop: true);
    }

    public void HideAll() => middleElementRoot.Active = Role.Node.Active = false;
}
