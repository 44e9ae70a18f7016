using protoDef;

/// <summary>Asks for the store's state, takes goods, and keeps the window in step with the answers.</summary>
public sealed class UIStoreController : BaseController<UIStoreController>
{
    public UIStore? view;
    public UIStoreModel model = null!;

    /// <summary>An advert for a good is playing, so further advert buttons are ignored.</summary>
    public bool openingAd;
    private int itemIndexWaitingAd = -1;

    public void Init()
    {
        model = new UIStoreModel();
        NetWorkRequest.ReqGetShopInfo();
        EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdPlayFailed);
    }

    /// <summary>Takes an offer, or says why it cannot be had.</summary>
    public void Take(UIStoreModel.GoodsData.SubGoodsData offer, AdsType advert)
    {
        if (offer.IsSoldOut)
            Message.Push(Localization.Get("UIStore/SoldOut"));
        else if (offer.CurrentCoolDownTime > 0)
            Message.Push(Localization.Get("UIStore/IsCoolingDown"));
        else if (offer.shopType != ShopType.Ad)
            NetWorkRequest.ReqShopBuy(offer.shopDefine.ShopIndex);
        else if (!openingAd)
            ReqAdPlay(advert, offer.shopDefine.ShopIndex);
    }

    public void ReqAdPlay(AdsType advert, int shopIndex)
    {
        (openingAd, itemIndexWaitingAd) = (true, shopIndex);
        SystemControl.Get<AdsSystem>().ShowAds(advert, OnAdSuccess);
    }

    public void OnAdSuccess()
    {
        openingAd = false;
        NetWorkRequest.ReqShopBuy(itemIndexWaitingAd);
    }

    public void OnAdPlayFailed(AdsType advert)
    {
        if (advert is AdsType.ShopDiamond or AdsType.ShopCoin or AdsType.ShopEquipment)
            openingAd = false;
    }

    public void ResGetShopInfo(ResGetShopInfo answer)
    {
        model.UpdateGoodsList(answer);
        view?.RefreshData();
    }

    public void ResShopBuy(ResShopBuy answer)
    {
        // A chest moves the counter that its other offer shows too, so the whole state is fetched again.
        if (answer.Equip is not null)
        {
            NetWorkRequest.ReqGetShopInfo();
            return;
        }
        model.UpdateOneGoods(answer.Info);
        view?.RefreshData();
    }

    public void OnUnlockedChapter() => view?.RefreshData();
}
