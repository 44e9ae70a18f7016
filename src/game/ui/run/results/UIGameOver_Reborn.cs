/// <summary>Offers the fallen hero another life for an advert.</summary>
public sealed class UIGameOver_Reborn() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton rebornBtn = null!,
        cancelBtn = null!;

    // Once the window is on its way out, neither a second press nor a late answer counts.
    private bool IsOffering => !isClosing && !closed;

    /// <summary>
    /// Hands this window to the advert system, so that it can be reached when the outcome arrives.
    /// </summary>
    public override void SetViewToControl() => SystemControl.Get<AdInStageInfoSystem>().rebornView = this;

    public override void Refresh() => rebornBtn.Interactable = true;

    /// <summary>
    /// The offer stays open after a failed advert: the button works again for another try.
    /// </summary>
    public void OnAdFail()
    {
        rebornBtn.Interactable = true;
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    public void OnServerSuccess()
    {
        // An answer that comes after the player has cancelled must not revive a hero for whom
        // OnDie has already run.
        if (!IsOffering)
            return;
        CloseUIBase();
        StageController.Current.saveProgressData.adLeftLife--;
        PlayerChar.Current.StartReborn();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(rebornBtn, OnRebornBtnClicked);
        UIUtils.ButtonAddListener(cancelBtn, OnCancelBtnClicked);
    }

    private static void OnAdSuccess()
    {
        // A watched advert only sends the purchase. The hero is revived, and the life counted off,
        // in OnServerSuccess.
        NetWorkRequest.ReqShopBuy(AdInStageInfoSystem.rebornShopID);
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    private void OnRebornBtnClicked()
    {
        if (!IsOffering)
            return;
        // Stays off while the advert runs, so that a second one can't be started; OnAdFail or the
        // next Refresh turns it on again.
        rebornBtn.Interactable = false;
        SystemControl.Get<AdsSystem>().ShowAds(AdsType.Resurgence, OnAdSuccess);
    }

    private void OnCancelBtnClicked()
    {
        if (!IsOffering)
            return;
        CloseUIBase();
        PlayerChar.Current.OnDie();
    }
}
