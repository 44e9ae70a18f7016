/// <summary>Sells stamina for diamonds or for an advert.</summary>
public sealed class UIBuyPower() : UIBase(UIBaseType.PopUp)
{
    private const int Steps = BuyPowerController.DiamondSteps;

    [Authored]
    public MyButton CloseBtn = null!,
        DiamondBtn = null!,
        AdsBtn = null!;

    [Authored]
    public Label AdsCount = null!,
        AdsGetPowerCount = null!,
        BuyPowerCount = null!,
        ConsumeDiamondCount = null!,
        DiamondGetPowerCount = null!;

    /// <summary>Covers the advert offer once it is used up.</summary>
    [Authored]
    public Node adMask = null!;

    private static BuyPowerController Controller => BuyPowerController.Instance;

    public override void SetViewToControl() => Controller.UIBuyPower = this;

    public override void Refresh()
    {
        AdsCount.Text = $"{Controller.AdsBuyTimes}";
        AdsGetPowerCount.Text = Amount(Controller.adShopDefine.Goods);
        // The button and the mask follow the same count, so at 0 the offer is both covered and
        // dead.
        AdsBtn.Interactable = Controller.AdsBuyTimes > 0;
        adMask.Active = Controller.AdsBuyTimes == 0;

        // Must run before the offer is read, because it picks the first step with purchases left
        // from the latest counts.
        Controller.RefreshBuyPowerTimes();
        var offer = Controller.diamondShopDefine;
        // When all steps are sold out, the last one stays on show with its button off.
        var shown = offer ?? ConfigHelper.tableConfig.GetShopByShopIndex(Steps)!;
        DiamondBtn.Interactable = offer is not null;
        // Counts the steps left, including the one on offer: step 1 gives 3 / 3, step 2 gives 3 +
        // 1 - 2 = 2 / 3, and sold out gives 0 / 3.
        BuyPowerCount.Text = $"{(offer is null ? 0 : Steps + 1 - offer.ShopIndex)} / {Steps}";
        DiamondGetPowerCount.Text = Amount(shown.Goods);
        ConsumeDiamondCount.Text = Amount(shown.Price);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
        UIUtils.ButtonAddListener(DiamondBtn, ClickDiamondBtn);
        UIUtils.ButtonAddListener(AdsBtn, ClickAdsBtn);
        EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdFailed);
    }

    /// <summary>
    /// Shows the first item only, so the list must not be empty.
    /// </summary>
    private static string Amount(List<RewardItem> items) => $"x{items[0].ItemNumber}";

    private static void OnAdSuccess() => NetWorkRequest.ReqShopBuy(Controller.adShopID);

    private void ClickDiamondBtn()
    {
        // Switched off first, so a second tap cannot send the purchase again.
        DiamondBtn.Interactable = false;
        // There is an offer here, since Refresh disables the button when there is none.
        NetWorkRequest.ReqShopBuy(Controller.diamondShopDefine!.ShopIndex);
        CloseUIBase();
    }

    private void ClickAdsBtn()
    {
        AdsBtn.Interactable = false;
        // The purchase is requested only from the success callback, not when the advert starts.
        SystemControl.Get<AdsSystem>().ShowAds(AdsType.GetPower, OnAdSuccess);
    }

    /// <summary>
    /// Turns the button back on after a failed stamina advert; the failure of another kind leaves
    /// it as it is.
    /// </summary>
    private void OnAdFailed(AdsType advert) => AdsBtn.Interactable |= advert == AdsType.GetPower;
}
