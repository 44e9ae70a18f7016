/*
 * Shows the calendar day that is due and pays it at most once a day; CalendarRules adds a signed
 * day to SignInsBeforeToday only when the date moves on, so signing does not shift the day shown.
 */
namespace Veldrin.Server;

/// <summary>The sign-in calendar. It waits for a player who misses a day, and starts over after its last day.</summary>
internal static class SignInRules
{
    public static ResGetSignIn Describe(Player player) => new() { Signed = player.Today.Signed, Days = DayOf(player) };

    public static ResSignIn Sign(Player player)
    {
        Require(!player.Today.Signed, ErrCode.SignInToday);
        player.Today.Signed = true;

        var day = Row(player.Tables.GetSignInConfigByDay(DayOf(player)));
        player.Items.Give(day.RewardList);
        return new ResSignIn
        {
            Signed = true,
            Days = day.Day,
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
            Equip = day.RewardList.Count == 0 ? GivePiece(player, day.Equip) : null,
        };
    }

    private static EquipInfo GivePiece(Player player, EquipReward gift) =>
        EquipmentRules.Gain(player, new PieceDrop(gift.Type, gift.Quality), Math.Max(gift.Level, 1));

    /// <summary>
    /// With 7 rows, counts of 0, 6 and 7 give days 1, 7 and 1. Max keeps an empty table from
    /// dividing by zero.
    /// </summary>
    private static uint DayOf(Player player) =>
        (uint)(player.Account.SignInsBeforeToday % Math.Max(player.Tables.SignInConfig.Count, 1) + 1);
}
