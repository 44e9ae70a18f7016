/// <summary>The patrol's earnings and how long it has been out. A tap beside its buttons closes it.</summary>
public sealed class UIOfflineView : UIBase, IClickable
{
    [Authored]
    public MyButton ConfirmBtn = null!,
        PatrolBtn = null!;

    [Authored]
    public Label CoinNumber = null!,
        currentPatrolTime = null!;

    [Authored]
    public Node maxTip = null!;

    public override void SetViewToControl() => UIOfflineController.Instance.OfflineView = this;

    public override void Refresh()
    {
        var patrol = UIOfflineController.Instance;
        // A rate, not what has gathered so far: with a cycle of 600 seconds, an hour holds six
        // cycles and so shows six times the base reward.
        var hourly = new TokenNum(UIOfflineModel.GoldIn(ConstDefine.OneHourSeconds));
        CoinNumber.Text = Localization.Format("OfflineRevenue/Earnings", hourly.TokenCountText);
        // The tip and the time exclude each other: at the cap the tip takes the place of the time.
        maxTip.Active = patrol.isMax;
        currentPatrolTime.Node.Active = !patrol.isMax;
        currentPatrolTime.Text = Localization.Format("Patrol/Tip4", TimeUtil.ConvertToH(patrol.PastSeconds));
        // BenefitCanGet is strict, so with a cycle of 600 seconds the button is still off at 600
        // and comes on at 601.
        ConfirmBtn.Interactable = patrol.BenefitCanGet(UIOfflineModel.Income.BaseCycle);
        PatrolBtn.Interactable = QuickPatrolController.Instance.IsPatrolAvailable();
    }

    public void OnPointerClick(PointerEvent pointer) => CloseUIBase();

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ConfirmBtn, ClickConfirmBtn);
        UIUtils.ButtonAddListener(PatrolBtn, ClickPatrolBtn);
    }

    /// <summary>
    /// Both flags false claims the patrol's ordinary income. UIQuickPatrolView sends the same
    /// request with the first set for an advert, or the second for stamina.
    /// </summary>
    private static void ClickConfirmBtn() => NetWorkRequest.ReqClaimOfflineIncome(false, false);

    private static void ClickPatrolBtn() => UIManager.Instance.ShowUIForms<UIQuickPatrolView>();
}
