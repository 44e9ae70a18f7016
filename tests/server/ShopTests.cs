/*
 * Checks buying in the shop against the tables the server itself runs on, so expected prices,
 * goods and limits are read from rows and not written out. The tests cover a purchase of each
 * ordinary offer, the cool-down and daily limit, the counter that guarantees good pieces from a
 * chest, and the milestone rewards of the two funds. Item movements are checked through Gained
 * right after the purchase or claim, before another request replaces the recorded changes.
 */
using protoDef;

namespace Veldrin.Tests;

/// <summary>The shop, its chests, and the funds.</summary>
public sealed class ShopTests : ServerTest
{
    private static readonly List<ShopDefine> ForSale = Tables.Shop.FindAll(row =>
        row.ItemType is not (ShopItemType.Subscription or ShopItemType.Fund)
    );

    [Fact]
    public void EveryOfferTakesItsPriceAndGivesWhatTheStoreShows()
    {
        MakeRich();
        var income = Tables.GetOfflineByChapter(Saved.UnlockedChapter)!;
        foreach (var offer in ForSale)
        {
            // An offline offer pays the chapter's base coins for whole cycles only. The division
            // is done first and drops the rest: 150 seconds at a cycle of 60 pays twice the base,
            // not two and a half times.
            var goods =
                offer.ItemType == ShopItemType.Offline
                    ? Sum(
                        (
                            ConstDefine.Coin,
                            (long)income.BaseRewards[0].ItemNumber * (offer.OfflineSeconds / income.BaseCycle)
                        )
                    )
                    : Sum(offer.Goods);
            // Worked out before the purchase, since Saved shows the new value afterwards.
            var stamina = Saved.Stamina + goods.GetValueOrDefault(ConstDefine.Stamina);

            var answer = Ask<ResShopBuy>(Buy(offer));
            // Goods and price are netted into one change per item, as an offer may give and take
            // the same item.
            Gained(
                Sum([
                    .. goods.Select(item => (item.Key, item.Value)),
                    .. offer.Price.Select(item => (item.ItemID, -(long)item.ItemNumber)),
                ])
            );
            // With no goods the answer must leave out the reward message altogether, not send an
            // empty one.
            Assert.Equal(goods.Count == 0 ? null : goods, answer.RewardItem is { } shown ? Sum(shown.Items) : null);
            Assert.Equal(offer.ItemType == ShopItemType.EquipBox, answer.Equip is { Equip.Count: > 0 });
            Assert.Equal(stamina, answer.Strength.Now);
            Assert.Contains(answer.Info, Ask<ResGetShopInfo>(new GetShopInfo()).Today);
        }
    }

    [Fact]
    public void AnOfferIsHeldToItsCoolDownItsDailyLimitAndItsPrice()
    {
        // The shortest cool-down keeps the loop brief. It has to end before the day changes, or
        // the limit would reset and the last refusal would not come.
        var offer = ForSale.Where(row => row is { CoolDown: > 0, DailyTimes: > 1 }).MinBy(row => row.CoolDown)!;
        for (var left = offer.DailyTimes - 1; left >= 0; left--)
        {
            var info = Ask<ResShopBuy>(Buy(offer)).Info;
            Assert.Equal((left, offer.CoolDown), ((int)info.BuyTimes, (int)info.CoolDown));
            Pass(offer.CoolDown - 1);
            // One second short of the cool-down the offer is still refused. After the last
            // purchase both rules apply, and the daily limit is the one reported. The further
            // second then makes the next purchase succeed exactly on time.
            Refused(left > 0 ? ErrCode.ShopItemCoolingDown : ErrCode.ShopItemDailyMax, Buy(offer));
            Pass(1);
        }
        PassDays(1);
        Ask<ResShopBuy>(Buy(offer));

        Edit(account => account.Items.Clear());
        Refused(ErrCode.ItemNotEnough, Buy(ForSale.First(row => row.ShopType == ShopType.ItemExchange)));
        Refused(ErrCode.ParamError, new ShopBuy { ItemIndex = uint.MaxValue });
        // Nothing was bought on this account, yet subscriptions and funds are refused as already
        // owned.
        Refused(ErrCode.ShopSubBought, new ShopBuy { ItemIndex = ConstDefine.HighCard });
        Refused(ErrCode.ShopFondBought, new ShopBuy { ItemIndex = ConstDefine.EliteFundHigh });
    }

    [Fact]
    public void AChestKeepsThePromiseOfItsCounter()
    {
        MakeRich();
        // A daily limit of -1 means none, which the repeated purchases below depend on.
        var offer = ForSale.First(row => row is { ItemType: ShopItemType.EquipBox, DailyTimes: -1 });
        var chest = Tables.GetEquipShopByIndex(offer.EquipIndex)!;
        List<EquipInfo> drawn = [];
        var promisedWithin = chest.FloorsNumber;
        // Six full counter lengths, so the guarantee must come good at least six times.
        while (drawn.Count < chest.FloorsNumber * 6)
        {
            var answer = Ask<ResShopBuy>(Buy(offer));
            drawn.AddRange(answer.Equip.Equip);
            // Follows the counter piece by piece: a piece of the promised quality or better resets
            // it, any other takes one off. With a length of 10, nine poor pieces leave 1, and a
            // tenth would bring it to 0 and fail the check below.
            foreach (var piece in answer.Equip.Equip)
                promisedWithin = piece.Quality >= (uint)chest.Floors ? chest.FloorsNumber : promisedWithin - 1;
            Assert.True(promisedWithin > 0);
            Assert.Equal(promisedWithin, (int)answer.Info.Floors);
        }
        // Expects the bag to hold the drawn pieces alone, in drawing order, so the account must
        // start with an empty bag.
        Assert.Equal(drawn, Ask<ResGetEquips>(new GetEquips()).Bag);
        // All the pool's qualities and the guaranteed one must have turned up, and no others. The
        // draws are random, but the fixed seed makes the outcome repeatable.
        Assert.Equal(
            chest.Pool.Select(entry => (uint)entry.Quality).Append((uint)chest.Floors).ToHashSet(),
            [.. drawn.Select(piece => piece.Quality)]
        );
    }

    [Theory]
    [InlineData(FondLevel.Base)]
    [InlineData(FondLevel.High)]
    public void EachTrackOfAReachedMilestonePaysOnce(FondLevel fund)
    {
        GrowthFundDefine row = fund == FondLevel.Base ? Tables.NormalGrowthFund[^1] : Tables.HighGrowthFund[^1];
        // One claim per track, in order of enum value. The Zip below pairs them with the free,
        // normal and high rewards by position, so the two orders must agree.
        List<FondReward> claims =
        [
            .. Enum.GetValues<FondType>()
                .Select(track => new FondReward
                {
                    Level = fund,
                    FondType = track,
                    Index = row.ID,
                }),
        ];
        ClearChapters(row.ChapterID - 1);
        Refused(ErrCode.MazeChapterNotCleared, claims[0]);
        ClearChapters(row.ChapterID);
        // Copies of a valid claim with one field out of range apiece, so that field alone explains
        // the refusal.
        Refused(
            ErrCode.ParamError,
            new FondReward(claims[0]) { Index = 0 },
            new FondReward(claims[0]) { FondType = (FondType)3 },
            new FondReward(claims[0]) { Level = (FondLevel)2 }
        );

        foreach (var (claim, reward) in claims.Zip([row.FreeReward, row.NormalReward, row.HighReward]))
        {
            var answer = Ask<ResFondReward>(claim);
            Gained(Sum([reward]), answer.Rewards);
            Refused(ErrCode.FondRewarded, claim);
        }
        // The claims must be listed in the order they were made, and the four funds count as
        // bought though no purchase took place.
        Assert.Equal(
            new() { Bought = { 400001, 400002, 400003, 400004 }, Fonds = { claims } },
            Ask<ResGetFonds>(new GetFonds())
        );
    }

    private static ShopBuy Buy(ShopDefine offer) => new() { ItemIndex = (uint)offer.ShopIndex };
}
