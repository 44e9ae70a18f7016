/*
 * Binds one good of the model to a tile and keeps its time-dependent parts current. SetData fills
 * the common parts, lets the subclass fill the rest in InitGeneral, and runs FixedUpdate once so
 * that the cool-down and dot are right from the start. Each later FixedUpdate first counts down
 * all the good's offers, then updates the label and the dot, which both read the new times.
 * SetData has to come before any of this, since goodsData is null until then.
 */
using arko;
using SubGoodsData = UIStoreModel.GoodsData.SubGoodsData;

/// <summary>A tile of the store. While it is shown, it counts its good's cool-downs and keeps its dot.</summary>
public abstract class UIStoreGoodsGeneral : Component
{
    [Authored]
    public Image bg = null!,
        costItemIcon = null!;

    [Authored]
    public Label goodsNameText = null!,
        goodsDescriptionText = null!,
        costItemCountText = null!;

    /// <summary>Its parent is shown for as long as the cool-down lasts.</summary>
    [Authored]
    public Label cooldownText = null!;

    [Authored]
    public Label leftBuyTimesText = null!;

    [Authored]
    public Node redDot = null!;

    protected UIStoreModel.GoodsData goodsData = null!;
    /// <summary>
    /// No real count is -1, so the first update always writes the label. After that it is written
    /// only when the whole second changes.
    /// </summary>
    private int secondsShown = -1;

    /// <summary>The offer whose cool-down and purchases left the tile shows.</summary>
    protected virtual SubGoodsData Counted => goodsData.CurrentSubGoods;

    public void SetData(UIStoreModel.GoodsData goods)
    {
        goodsData = goods;
        Node.Name = $"Goods{goods.dataDefine.ID}";
        var row = goods.dataDefine;
        // The atlas entry wins over the single sprite. With neither, the background stays as it
        // is.
        if (row.BGAtlas.AtlasPath != "")
            bg.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(row.BGAtlas);
        else if (row.BGSprite != "")
            bg.Sprite = Assets.LoadAsset<Sprite>(row.BGSprite);
        leftBuyTimesText.Text = Counted.infinityTimes
            ? ""
            : Localization.Format("UIStore/LeftBuyTimes", Counted.leftBuyTimes);
        InitGeneral();
        FixedUpdate();
    }

    protected abstract void InitGeneral();

    protected void ShowPrice(SubGoodsData offer)
    {
        // Only an exchange offer with at least one price passes, and its first price is shown. Any
        // other offer leaves the icon and count untouched.
        if (offer.shopDefine is not { ShopType: ShopType.ItemExchange, Price: [var price, ..] })
            return;
        costItemIcon.Sprite = ItemTool.GetSpriteByItemID(price.ItemID);
        costItemCountText.Text = string.Format("x{0}", price.ItemNumber);
    }

    protected virtual void UpdateRedDot()
    {
        // Worked out again at each step, because a cool-down can run out without any message from
        // the server.
        goodsData.SetRedDotValue();
        redDot.Active = goodsData.redDotValue == 1;
    }

    protected override void FixedUpdate()
    {
        foreach (var offer in goodsData.subGoodsDataList)
            offer.UpdateCoolDownTime();
        UpdateCooldownTime();
        UpdateRedDot();
    }

    private void UpdateCooldownTime()
    {
        // A sold-out offer shows no cool-down, as waiting would not bring it back. Seconds are
        // rounded up: 0.4 left still shows as 1, and the label goes only at 0.
        var seconds = Counted.IsSoldOut ? 0 : Counted.CurrentCoolDownTime;
        if (seconds == secondsShown)
            return;
        secondsShown = seconds;
        cooldownText.Node.Parent!.Active = seconds > 0;
        cooldownText.Text = TimeUtil.ConvertToHMSAcrossDay(seconds);
    }
}
