/*
 * Shows a chest's advert offer and priced offer side by side, each with its own button, where
 * other tiles show only the current offer. The base class calls InitGeneral from SetData for the
 * texts and the price, and UpdateRedDot from FixedUpdate for the dot and the advert picture. Both
 * buttons end in UIStoreController.Take.
 */
using SubGoodsData = UIStoreModel.GoodsData.SubGoodsData;

/// <summary>An equipment chest, which shows both of its offers: one for an advert and one for a price.</summary>
public sealed class UIStoreGoods_B : UIStoreGoodsGeneral
{
    [Authored]
    public MyButton adBtn = null!,
        buyBtn = null!;

    [Authored]
    public Image adImg = null!,
        goodsIcon = null!;

    [Authored]
    public Label floorsText = null!;

    /// <summary>
    /// Last throws when nothing matches, so a chest's row needs an advert offer and one of another
    /// type. Among several of a kind the last one counts.
    /// </summary>
    private SubGoodsData adGoodsData => goodsData.subGoodsDataList.Last(offer => offer.shopType == ShopType.Ad);
    private SubGoodsData buyGoodsData => goodsData.subGoodsDataList.Last(offer => offer.shopType != ShopType.Ad);

    public bool CanAd => adGoodsData.CanBuy;
    public bool CanBuy => buyGoodsData.CanBuy;

    /// <summary>
    /// Searched for once and then kept, as every FixedUpdate asks for it. This relies on the tile
    /// keeping the good it was first given.
    /// </summary>
    protected override SubGoodsData Counted => field ??= adGoodsData;

    protected override void InitGeneral()
    {
        var row = goodsData.dataDefine;
        goodsNameText.Text = Localization.GetConfigString(row.LocalGoodsName);
        goodsDescriptionText.Text = Localization.GetConfigString(row.LocalGoodsDes);
        goodsIcon.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(row.GoodsAtlas);
        floorsText.Text = Localization.Format("UIStore/EquipFloors", goodsData.CurrentSubGoods.floors);
        UIUtils.ButtonAddListener(adBtn, OnAdBtnClicked);
        UIUtils.ButtonAddListener(buyBtn, OnBuyBtnClicked);
        InitCostMethod();
    }

    protected override void UpdateRedDot()
    {
        base.UpdateRedDot();
        // The dot is lit only while the current offer is free or an advert and can be taken now,
        // so the picture is grey during a cool-down, for example.
        adImg.Grey = goodsData.redDotValue == 0;
    }

    private void InitCostMethod() => ShowPrice(buyGoodsData);

    // Silent while another advert of the store plays, whatever the state of this one.
    private void OnAdBtnClicked()
    {
        if (!UIStoreController.Instance.openingAd)
            UIStoreController.Instance.Take(adGoodsData, AdsType.ShopEquipment);
    }

    private void OnBuyBtnClicked()
    {
        // A click on a sold-out offer ends here in silence, whereas Take would push a toast. A
        // cool-down still gets its toast.
        if (!buyGoodsData.IsSoldOut)
            UIStoreController.Instance.Take(buyGoodsData, AdsType.ShopEquipment);
    }
}
