/*
 * Sells one offer per request: Charge refuses or records the purchase, then the goods are handed
 * over, by ChestRules for equipment chests and by GiveGoods for the rest. Purchase counts sit in
 * the day's record, while cool-downs sit in the account as the second at which an offer is ready
 * again. The answer is built last from the state this leaves.
 */
namespace Veldrin.Server;

/// <summary>
/// The shop's offers, with their daily limits and cool-downs. An advert is taken on the client's word.
/// </summary>
internal static class ShopRules
{
    private const int NoLimit = -1;

    public static ResGetShopInfo Describe(Player player) =>
        new() { Today = { player.Tables.Shop.Select(offer => Describe(player, offer)) } };

    public static ResShopBuy Buy(Player player, ShopBuy request)
    {
        var offer = Found(player.Tables.GetShopByShopIndex((int)request.ItemIndex));
        // Comes before any goods, so a refused purchase gives nothing.
        Charge(player, offer);

        var answer = new ResShopBuy();
        if (offer.ItemType == ShopItemType.EquipBox)
            answer.Equip = ChestRules.Open(player, offer);
        else
            answer.RewardItem = GiveGoods(player, offer);
        answer.Change.Add(player.Items.Totals);
        // Read after the charge and the draws, so that the purchases left, the cool-down and the
        // chest's promise already include this purchase.
        answer.Info = Describe(player, offer);
        answer.Strength = StaminaRules.Describe(player);
        return answer;
    }

    private static void Charge(Player player, ShopDefine offer)
    {
        // Cards are earned and every account owns the funds.
        Require(offer.ItemType != ShopItemType.Subscription, ErrCode.ShopSubBought);
        Require(offer.ItemType != ShopItemType.Fund, ErrCode.ShopFondBought);
        Require(PurchasesLeft(player, offer) > 0, ErrCode.ShopItemDailyMax);
        Require(CoolDownLeft(player, offer) == 0, ErrCode.ShopItemCoolingDown);

        // Only an exchange offer takes items; the other shop types pass here without payment.
        // Every refusal above comes before this first change to the player.
        if (offer.ShopType == ShopType.ItemExchange)
            player.Items.Pay(offer.Price);
        player.Today.Purchases.Raise(offer.ShopIndex, 1);
        if (offer.CoolDown > 0)
            player.Account.OffersReadyAt[offer.ShopIndex] = player.Now.Seconds + offer.CoolDown;
    }

    /// <summary>Null for an offer without goods, such as a revival, so that no reward pop-up opens.</summary>
    private static ShopItem? GiveGoods(Player player, ShopDefine offer)
    {
        if (offer.ItemType == ShopItemType.Offline)
            player.Items.Give(PatrolRules.GoldFor(player, offer.OfflineSeconds));
        else
            player.Items.Give(offer.Goods);

        // Looks at what was really gained, so it must follow the giving. A purchase counts once
        // per kind, whatever the amount: 500 coins are one deed.
        CountIfGained(ConstDefine.Coin, DailyTaskType.CoinBuy);
        CountIfGained(ConstDefine.Diamond, DailyTaskType.DiamondBuy);
        CountIfGained(ConstDefine.Stamina, DailyTaskType.StrengthBuy);
        return player.Items.Gains.Any() ? new ShopItem { Items = { player.Items.Gains } } : null;

        void CountIfGained(int itemId, DailyTaskType deed)
        {
            if (player.Items.HasGained(itemId))
                TaskRules.Count(player, deed);
        }
    }

    private static ShopItemInfo Describe(Player player, ShopDefine offer) =>
        new()
        {
            ItemIndex = (uint)offer.ShopIndex,
            BuyTimes = (uint)PurchasesLeft(player, offer),
            CoolDown = (uint)CoolDownLeft(player, offer),
            Floors = offer.ItemType == ShopItemType.EquipBox ? ChestRules.DrawsToPromise(player, offer) : 0,
        };

    // An offer without a limit always has one more to sell.
    private static int PurchasesLeft(Player player, ShopDefine offer) =>
        offer.DailyTimes == NoLimit
            ? 1
            : Math.Max(offer.DailyTimes - player.Today.Purchases.GetValueOrDefault(offer.ShopIndex), 0);

    /// <summary>
    /// Ready at 1000 with the clock at 940 gives 60; a past or missing entry gives 0. The upper
    /// bound keeps a stored time from outlasting the offer's present cool-down, which must not be
    /// negative, as Clamp throws when its bounds cross.
    /// </summary>
    private static long CoolDownLeft(Player player, ShopDefine offer) =>
        Math.Clamp(
            player.Account.OffersReadyAt.GetValueOrDefault(offer.ShopIndex) - player.Now.Seconds,
            0,
            offer.CoolDown
        );
}
