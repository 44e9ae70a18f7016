/*
 * Turns the clear of certain chapters into a card that runs for some days. A grant stores only an
 * end date in the account; which cards run, the seconds left and the daily claim all follow from
 * that date and today's. StaminaRules reads the running cards too, since one of them raises its
 * limit.
 */
namespace Veldrin.Server;

/// <summary>The weekly cards. Nothing is sold for money, so each is earned by a chapter's first clear.</summary>
internal static class CardRules
{
    private static readonly Dictionary<int, int> CardOfChapter = new()
    {
        [2] = ConstDefine.NormalCard,
        [5] = ConstDefine.HighCard,
    };

    public static IEnumerable<SubscriptionShopDefine> Running(Player player) =>
        player.Tables.SubscriptionShop.Where(card => DaysLeft(player, card) > 0);

    /// <summary>A card ends at a midnight, so that the days the client counts off end with it.</summary>
    public static ResGetSubscription Describe(Player player) =>
        new()
        {
            SubsInfo =
            {
                Running(player)
                    .Select(card => new SubscriptionInfo
                    {
                        SubIndex = (uint)card.Index,
                        SecondsLeft = (uint)(
                            (DaysLeft(player, card) - 1) * Moment.SecondsPerDay + player.Now.SecondsToMidnight
                        ),
                    }),
            },
            Reward = player.Today.CardRewardClaimed,
        };

    public static void GrantForFirstClear(Player player, int chapter)
    {
        if (!CardOfChapter.TryGetValue(chapter, out var index))
            return;

        var days = player.Tables.GetShopByShopIndex(index) is { SubDays: > 0 } offer
            ? offer.SubDays
            : ConstDefine.WeekDay;
        // Has to come before the new end date: once that raises the limit, a full account no
        // longer counts as full, and its idle time would turn into points.
        StaminaRules.RestartWaitIfFull(player);
        player.Account.CardsEndOn[index] = player.Today.Date.AddDays(days);
        player.Items.Give(Row(player.Tables.GetSubscriptionShopByIndex(index)).BuyRewards);
    }

    public static ResSubsDailyReward ClaimDaily(Player player)
    {
        Require(Running(player).Any());
        // One flag covers all running cards, so a claim pays them together.
        Require(!player.Today.CardRewardClaimed, ErrCode.ShopSubDailyRewarded);
        player.Today.CardRewardClaimed = true;
        player.Items.Give(Running(player).SelectMany(card => card.CycleRewards));
        return new ResSubsDailyReward { Rewards = { player.Items.Gains }, Change = { player.Items.Totals } };
    }

    /// <summary>
    /// The end date is exclusive: 7 days granted on the 10th give 1 on the 16th and 0 on the 17th.
    /// A card never granted defaults to day number 0 and comes out negative.
    /// </summary>
    private static int DaysLeft(Player player, SubscriptionShopDefine card) =>
        player.Account.CardsEndOn.GetValueOrDefault(card.Index).DayNumber - player.Today.Date.DayNumber;
}
