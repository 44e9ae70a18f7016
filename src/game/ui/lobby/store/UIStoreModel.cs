/*
 * Holds the store's state: shelves, their goods and each good's offers, all created in the
 * constructor. Server answers never add anything; they only update offers found by shop index.
 * UpdateGoodsList takes a full answer and UpdateOneGoods a single purchase, and both follow the
 * same order: the offer's counts, then the good's current offer, then its red dot. Each step reads
 * the result of the one before.
 */
using arko;
using protoDef;

/// <summary>The store's shelves and goods, built once from the tables, with the counts that the server reports.</summary>
public sealed partial class UIStoreModel : BaseModel
{
    public readonly List<SubStoreData> subStoreList = [];
    public readonly Dictionary<string, SubStoreData> subStoreDict = [];
    public readonly Dictionary<string, UIStore_SubBase> subStoreUIDict = [];

    /// <summary>Every offer by its shop index.</summary>
    public readonly Dictionary<int, GoodsData.SubGoodsData> subGoodsDataDict = [];

    public UIStoreModel()
    {
        foreach (var row in ConfigHelper.tableConfig.UIStoreData)
        {
            subStoreList.Add(subStoreDict[row.SubStoreName] = new SubStoreData(row));
            subStoreUIDict[row.SubStoreName] = Assets.LoadAsset<UIStore_SubBase>(row.SubStorePrefabPath)!;
        }
        // Runs after the shelves are made, because each good is added to the shelf that its row
        // names; an unknown name throws.
        foreach (var goods in ConfigHelper.tableConfig.UIStoreGoodsData.Select(row => new GoodsData(row)))
        {
            subStoreDict[goods.subStoreName].goodsDataList.Add(goods);
            // Add throws on a repeated key, so a shop index may belong to only one offer in the
            // whole store.
            foreach (var offer in goods.subGoodsDataList)
                subGoodsDataDict.Add(offer.shopDefine.ShopIndex, offer);
        }
    }

    public void UpdateGoodsList(ResGetShopInfo answer)
    {
        foreach (var entry in answer.Today)
        {
            // Entries for goods that the store does not list are skipped.
            if (subGoodsDataDict.TryGetValue((int)entry.ItemIndex, out var offer))
                offer.UpdateState((int)entry.BuyTimes, entry.CoolDown, (int)entry.Floors);
        }
        // Waits until all offers are updated. With 0 and 3 purchases left on a good's two offers,
        // the second becomes current, and the dots then read that one.
        subStoreList.ForEach(shelf => shelf.UpdateGoodsData());
        UpdateRedDot();
    }

    public void UpdateOneGoods(ShopItemInfo? bought)
    {
        // An answer without a known good leaves the model as it was.
        if (bought is null || !subGoodsDataDict.TryGetValue((int)bought.ItemIndex, out var offer))
            return;
        // No cool-down is passed here, so the row's full one starts. UpdateGoodsList instead takes
        // the time that the server reports.
        offer.UpdateState((int)bought.BuyTimes, (int)bought.Floors);
        offer.goodsData.SetCurrentSubGoods();
        offer.goodsData.SetRedDotValue();
    }

    public void UpdateRedDot()
    {
        foreach (var goods in subStoreList.SelectMany(shelf => shelf.goodsDataList))
            goods.SetRedDotValue();
    }

    /// <summary>One shelf of the store.</summary>
    public sealed class SubStoreData(UIStoreDataDefine row)
    {
        public readonly List<GoodsData> goodsDataList = [];

        /// <summary>The height that the shelf's view has measured for itself.</summary>
        public float viewSize;

        public UIStoreDataDefine dataDefine => row;
        public string name => row.SubStoreName;

        public void UpdateGoodsData() => goodsDataList.ForEach(goods => goods.SetCurrentSubGoods());
    }
}
