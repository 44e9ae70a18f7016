/*
 * Lists what a card grants; its price and its `SubDays` stand in the `ShopDefine` row whose
 * `SubIndex` points here, so a new card needs both rows.
 */
namespace VeldrinConfig;

/// <summary>The benefits of one weekly card.</summary>
[KeyedBy(nameof(Index))]
public sealed class SubscriptionShopDefine
{
    [Column(0)]
    public int Index;

    [Column(1)]
    public List<RewardItem> BuyRewards = [];

    [Column(2)]
    public List<RewardItem> CycleRewards = [];

    [Column(3)]
    public float OfflineRewardsAdd;

    [Column(4)]
    public int OfflineTimesAdd;

    [Column(5)]
    public int MaxStrengthAdd;

    [Column(6)]
    public bool SkipAd;
}
