public sealed partial class UIStoreModel
{
    /// <summary>One tile of the store. Of its offers, the first that is not used up is the current one.</summary>
    public sealed class GoodsData
    {
        public readonly UIStoreGoodsDataDefine dataDefine;
        public readonly List<SubGoodsData> subGoodsDataList;
        public readonly string redDotPath;
        private int currentSubGoodsIndex;

        public GoodsData(UIStoreGoodsDataDefine row)
        {
            dataDefine = row;
            redDotPath = "UIStore/" + row.ID;
            subGoodsDataList = row.GoodsID.ConvertAll(index => new SubGoodsData(
                this,
                ConfigHelper.tableConfig.GetShopByShopIndex(index)!
            ));
        }

        public int redDotValue { get; private set; }
        public string subStoreName => dataDefine.SubStore;
        public SubGoodsData CurrentSubGoods => subGoodsDataList[currentSubGoodsIndex];

        public void SetCurrentSubGoods()
        {
            if (subGoodsDataList.FindIndex(offer => !offer.IsSoldOut) is var index and >= 0)
                currentSubGoodsIndex = index;
        }

        public void SetRedDotValue()
        {
            redDotValue = CurrentSubGoods.RedDot ? 1 : 0;
            RedDotController.Instance.ChangeValue(redDotPath, redDotValue);
        }

        /// <summary>One way to take a good: for free, for an advert or for a price.</summary>
        public sealed class SubGoodsData(GoodsData goods, ShopDefine row)
        {
            // Real seconds left at lastUpdateTime. Only the visible tiles count it down.
            private float FCoolDownTime;
            private double lastUpdateTime = Time.Real;

            public GoodsData goodsData => goods;
            public ShopDefine shopDefine => row;
            public ShopType shopType => row.ShopType;
            public bool infinityTimes => row.DailyTimes == -1;
            public int leftBuyTimes { get; private set; } = row.DailyTimes;

            /// <summary>For a chest: the draws until a better piece is certain.</summary>
            public int floors { get; private set; }

            public int CurrentCoolDownTime => (int)MathF.Ceiling(FCoolDownTime);
            public bool IsSoldOut => leftBuyTimes == 0;
            public bool CanBuy => !IsSoldOut && FCoolDownTime <= 0;
            public bool RedDot => CanBuy && shopType is ShopType.Free or ShopType.Ad;

            /// <summary>After a purchase, which starts the row's whole cool-down.</summary>
            public void UpdateState(int timesLeft, int chestCounter) =>
                UpdateState(timesLeft, row.CoolDown, chestCounter);

            public void UpdateState(int timesLeft, float coolDown, int chestCounter)
            {
                (FCoolDownTime, lastUpdateTime, floors) = (coolDown, Time.Real, chestCounter);
                if (!infinityTimes)
                    leftBuyTimes = timesLeft;
            }

            public void UpdateCoolDownTime()
            {
                FCoolDownTime = Math.Max(0, FCoolDownTime - (float)(Time.Real - lastUpdateTime));
                lastUpdateTime = Time.Real;
            }
        }
    }
}
