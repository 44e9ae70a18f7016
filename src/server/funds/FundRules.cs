/*
 * Lists the fund rewards an account has taken and pays out new ones. A reward is identified by
 * fund, track and milestone together, and a FundClaim with these three is what the account stores.
 * Claim resolves them to a table row, then to that track's reward, and checks the chapter and
 * earlier claims before it records and pays.
 */
namespace Veldrin.Server;

/// <summary>
/// The growth fund and the elite fund. Nothing is sold for money, so every account owns all four tiers.
/// </summary>
internal static class FundRules
{
    public static ResGetFonds Describe(Player player) =>
        new()
        {
            Bought =
            {
                ConstDefine.GrowUpFundNormal,
                ConstDefine.GrowUpFundHigh,
                ConstDefine.EliteFundNormal,
                ConstDefine.EliteFundHigh,
            },
            Fonds =
            {
                player.Account.FundClaims.Select(claim => new FondReward
                {
                    Level = claim.Fund,
                    FondType = claim.Track,
                    Index = claim.Milestone,
                }),
            },
        };

    public static ResFondReward Claim(Player player, FondReward request)
    {
        var claim = new FundClaim(request.Level, request.FondType, request.Index);
        // These two lookups refuse an unknown fund, milestone or track, so such values from the
        // request do not reach the stored claims.
        var milestone = Found(MilestoneOf(player.Tables, claim));
        var reward = Found(RewardOf(milestone, claim.Track));
        Require(player.HasCleared(milestone.ChapterID), ErrCode.MazeChapterNotCleared);
        // FundClaim is a record and compares by value, so this new object matches a stored one.
        // Taking the free reward of milestone 2 leaves its other tracks open.
        Require(!player.Account.FundClaims.Contains(claim), ErrCode.FondRewarded);
        player.Account.FundClaims.Add(claim);
        player.Items.Give(Amount.Of(reward));
        return new ResFondReward
        {
            Level = request.Level,
            FondType = request.FondType,
            Index = request.Index,
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    /// <summary>
    /// Each fund has its own table, so the same milestone number can lead to different rows.
    /// </summary>
    private static GrowthFundDefine? MilestoneOf(TableConfig tables, FundClaim claim) =>
        claim.Fund switch
        {
            FondLevel.Base => tables.GetNormalGrowthFundByID(claim.Milestone),
            FondLevel.High => tables.GetHighGrowthFundByID(claim.Milestone),
            _ => null,
        };

    private static RewardItem? RewardOf(GrowthFundDefine milestone, FondType track) =>
        track switch
        {
            FondType.Free => milestone.FreeReward,
            FondType.Normal => milestone.NormalReward,
            FondType.High => milestone.HighReward,
            _ => null,
        };
}
