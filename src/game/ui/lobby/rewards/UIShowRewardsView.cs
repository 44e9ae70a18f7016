/*
 * Carries the reward pop-up through one grant and hands over to the next. The grant opens it with
 * itself as the data; Refresh keeps that grant and marks the controller as busy, and the grant
 * turns on its pieces and adds its handlers. OnClosed puts the pieces back and lets the controller
 * take the next grant from the queue.
 */
using UIShowRewardsNode;

/// <summary>The reward pop-up. The grant on screen switches on the pieces that it needs.</summary>
public sealed class UIShowRewardsView() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public ShowRewardsTitles titles = null!;

    [Authored]
    public ShowRewardsScrollView scrollView = null!;

    [Authored]
    public ShowRewardsEffects effects = null!;

    [Authored]
    public ShowRewardsMiddleElement middleElement = null!;

    [Authored]
    public ShowRewardsButtons buttons = null!;

    /// <summary>The whole screen.</summary>
    [Authored]
    public MyButton closeButton = null!;

    [Authored]
    public Node closeHint = null!;

    private UIShowRewardsDataBase? dataBase;

    private static UIShowRewardsController Controller => UIShowRewardsController.Instance;

    public override void SetViewToControl() => Controller.UIShowRewardsView = this;

    public override void Refresh()
    {
        // While this is set, ShowForm leaves new grants in the queue.
        Controller.IsShowing = true;
        dataBase = data as UIShowRewardsDataBase;
    }

    public void ShowCloseButton(Action action)
    {
        closeHint.Active = true;
        UIUtils.ButtonAddListener(closeButton, action);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Has to come before PopForm, which may show the next grant at once; a later reset would
        // hide that grant's pieces.
        ResetView();
        if (dataBase is { IsChallenge: true })
            Controller.IsShowing = false;
        else
            Controller.PopForm();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetView();
    }

    private void ResetView()
    {
        foreach (var piece in new IHideShowRewards[] { titles, scrollView, effects, middleElement, buttons })
            piece.HideAll();
        // Each tap-to-close grant adds its own action, so one left behind would run again for a
        // later grant.
        closeButton.ClearHandlers();
        closeButton.Interactable = closeHint.Active = false;
    }
}
