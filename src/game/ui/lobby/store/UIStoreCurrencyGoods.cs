/// <summary>A tile that gives a currency. It shows one offer at a time, and the whole tile is its button.</summary>
public abstract class UIStoreCurrencyGoods(AdsType advert) : UIStoreGoodsGeneral
{
    [Authored]
    public MyButton selfBtn = null!;

    [Authored]
    public Node freeBtn = null!,
        adBtn = null!,
        buyBtn = null!,
        soldOut = null!;

    [Authored]
    public Image goodsIcon = null!;

    protected abstract ulong Amount { get; }
    /// <summary>
    /// Looked up at each use, because the model moves on to another offer once the current one is
    /// used up.
    /// </summary>
    protected ShopDefine Offer => goodsData.CurrentSubGoods.shopDefine;

    protected override void InitGeneral()
    {
        var description = Localization.GetConfigString(goodsData.dataDefine.LocalGoodsDes);
        goodsNameText.Text = Amount.ToString();
        // The text's placeholder, if it has one, receives the income time in hours: an offer of
        // two hours' worth of seconds gives 2.
        goodsDescriptionText.Text = string.Format(description, Offer.OfflineSeconds / ConstDefine.OneHourSeconds);
        goodsIcon.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(goodsData.dataDefine.GoodsAtlas);
        UIUtils.ButtonAddListener(selfBtn, OnSelfBtnClicked);
        SwitchBuyType();
    }

    private void SwitchBuyType()
    {
        // The three comparisons test one type against three different values, so at most one of
        // these nodes is active.
        freeBtn.Active = Offer.ShopType == ShopType.Free;
        adBtn.Active = Offer.ShopType == ShopType.Ad;
        buyBtn.Active = Offer.ShopType == ShopType.ItemExchange;
        // The model makes the first offer with purchases left the current one, so this lights only
        // when no offer of the good is left. An unlimited offer counts -1 and so never gets here.
        soldOut.Active = goodsData.CurrentSubGoods.IsSoldOut;
        if (soldOut.Active)
            freeBtn.Active = adBtn.Active = buyBtn.Active = false;
        ShowPrice(goodsData.CurrentSubGoods);
    }

    /// <summary>
    /// Take checks stock and cool-down itself. The advert kind matters only if the current offer is
    /// an advert.
    /// </summary>
    private void OnSelfBtnClicked() => UIStoreController.Instance.Take(goodsData.CurrentSubGoods, advert);
}

/// <summary>Diamonds.</summary>
public sealed class UIStoreGoods_C() : UIStoreCurrencyGoods(AdsType.ShopDiamond)
{
    /// <summary>
    /// Only the first entry of the offer's goods is shown, so the row must have at least one.
    /// </summary>
    protected override ulong Amount => Offer.Goods[0].ItemNumber;
}

/// <summary>Gold, sold as hours of the patrol's income.</summary>
public sealed class UIStoreGoods_D() : UIStoreCurrencyGoods(AdsType.ShopCoin)
{
    protected override ulong Amount => CalculateOfflineReward();

    private ulong CalculateOfflineReward() => UIOfflineModel.GoldIn(Offer.OfflineSeconds);
}
