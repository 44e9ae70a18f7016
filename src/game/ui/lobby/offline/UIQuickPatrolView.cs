/// <summary>Offers a quick patrol in each of the two ways that has any left.</summary>
public sealed class UIQuickPatrolView : UIBase
{
    private static readonly Color Unaffordable = new(1, 0, 0);

    [Authored]
    public MyButton adPatrolBtn = null!,
        staminaPatrolBtn = null!,
        closeBtn = null!;

    [Authored]
    public Label countTxt = null!,
        timeTxt = null!,
        costTxt = null!;

    private static UIQuickPatrolModel Model => QuickPatrolController.Instance.PatrolModel;
    private static bool CanPay => PlayerData.Current.Stamina >= Model.PatrolCost;

    public override void SetViewToControl() => QuickPatrolController.Instance.PatrolView = this;

    public override void Refresh()
    {
        // Whole minutes, as the division drops the rest: 7200 and 7230 seconds both show 120.
        timeTxt.Text = Localization.Format(
            "UIOffline/PatrolBenefit",
            Model.BenefitDuration / TimeSpan.SecondsPerMinute
        );
        costTxt.Text = "x" + Model.PatrolCost;
        RefreshAdItem();
        RefreshStaminaItem();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(adPatrolBtn, OnAdBtnClicked);
        UIUtils.ButtonAddListener(staminaPatrolBtn, OnStaminaBtnClicked);
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        EventCenter.AddListener(EventMsgType.StaminaChange, OnStaminaChanged);
        EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdPlayFailed);
    }

    /// <summary>
    /// The claim is sent only from the advert's success callback, so a failed advert claims
    /// nothing.
    /// </summary>
    private static void OnAdSuccess() => NetWorkRequest.ReqClaimOfflineIncome(true, false);

    private void RefreshAdItem() =>
        adPatrolBtn.Node.Active = adPatrolBtn.Interactable = Model.GetAdPatrolCountLeft() > 0;

    /// <summary>
    /// Runs on a full refresh and on each stamina change while the window is active. Too little
    /// stamina only turns the cost red; the button stays on, so that a tap can lead to buying more.
    /// </summary>
    private void RefreshStaminaItem()
    {
        staminaPatrolBtn.Node.Active = staminaPatrolBtn.Interactable = Model.GetStaminaPatrolCountLeft() > 0;
        countTxt.Text = Model.GetStaminaPatrolCountLeft().ToString();
        costTxt.Color = CanPay ? Color.White : Unaffordable;
    }

    private void OnAdBtnClicked()
    {
        // Off while the advert is under way, so a second tap cannot ask for another.
        // OnAdPlayFailed turns it on again after a failure; otherwise the next refresh decides
        // from the count left.
        adPatrolBtn.Interactable = false;
        SystemControl.Get<AdsSystem>().ShowAds(AdsType.QuickPatrol, OnAdSuccess);
    }

    private void OnAdPlayFailed(AdsType advert)
    {
        // The event reports failures of other adverts too, and those must not turn this button on.
        if (advert == AdsType.QuickPatrol)
            adPatrolBtn.Interactable = true;
    }

    private void OnStaminaBtnClicked()
    {
        // Checked again at the tap, because the button is on even when the player cannot pay.
        if (!CanPay)
        {
            UIManager.Instance.ShowUIForms<UIBuyPower>();
            return;
        }
        NetWorkRequest.ReqClaimOfflineIncome(false, true);
        // Blocks a second claim before the answer. RefreshStaminaItem turns it on again if any
        // patrols are left.
        staminaPatrolBtn.Interactable = false;
    }

    private void OnStaminaChanged()
    {
        // The listener also hears changes while the window is hidden; these are skipped, and
        // Refresh sets the same fields when it runs.
        if (Node.Active)
            RefreshStaminaItem();
    }
}
