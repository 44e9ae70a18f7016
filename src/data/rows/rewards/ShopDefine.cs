namespace VeldrinConfig;

/// <summary>One offer of the shop, weekly cards and fund tiers included.</summary>
[KeyedBy(nameof(ShopIndex))]
public sealed class ShopDefine
{
    [Column(0)]
    public int ShopIndex;

    [Column(1)]
    public int StoreID;

    [Column(2)]
    public ShopItemType ItemType;

    [Column(3)]
    public ShopType ShopType;

    [Column(7)]
    public List<RewardItem> Price = [];

    [Column(8)]
    public int OfflineSeconds;

    /// <summary>Seconds.</summary>
    [Column(9)]
    public int CoolDown;

    /// <summary>Purchases a day; -1 for no limit.</summary>
    [Column(10)]
    public int DailyTimes;

    [Column(11)]
    public List<RewardItem> Goods = [];

    [Column(12), RefersTo<EquipShopDefine>]
    public int EquipIndex;

    [Column(13), RefersTo<SubscriptionShopDefine>]
    public int SubIndex;

    [Column(14)]
    public int SubDays;

    [Column(15)]
    public int FondLevel;

    [Column(16)]
    public int FondType;
}
