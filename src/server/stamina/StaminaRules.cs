/*
 * Works out regained stamina from elapsed time instead of a timer. The account holds the points
 * and the moment the current wait began; Recover turns whole intervals since then into points.
 * Describe and Pay use the stored points as they are, so Recover has to run before them.
 */
namespace Veldrin.Server;

/// <summary>Stamina comes back a point at a time, up to a limit that only purchases and gifts may exceed.</summary>
internal static class StaminaRules
{
    public static int Limit(Player player) =>
        player.Settings(GeneralType.Strength).Int_Arg0
        + CardRules.Running(player).Where(card => card.Index == ConstDefine.HighCard).Sum(card => card.MaxStrengthAdd);

    public static Strength Describe(Player player)
    {
        var account = player.Account;
        // Stays positive only while less than one interval has passed, as Recover leaves it.
        var wait = SecondsPerPoint(player) - player.Now.SecondsSince(account.StaminaSince);
        return new Strength { Now = (uint)account.Stamina, Next = IsFull(player) ? 0 : (uint)wait };
    }

    public static void Recover(Player player)
    {
        if (IsFull(player))
            return;

        var account = player.Account;
        var points = player.Now.SecondsSince(account.StaminaSince) / SecondsPerPoint(player);
        account.Stamina = (int)Math.Min(account.Stamina + points, Limit(player));
        // Moves on by whole intervals only: with 300 seconds a point, 700 seconds give 2 points
        // and leave 100 towards the next.
        account.StaminaSince += points * SecondsPerPoint(player);
    }

    /// <summary>
    /// Ignores the limit, but stops at the largest int instead of overflowing.
    /// </summary>
    public static void Give(Player player, ulong points) =>
        player.Account.Stamina += (int)Math.Min(points, (ulong)(int.MaxValue - player.Account.Stamina));

    public static void Pay(Player player, int points)
    {
        Require(player.Account.Stamina >= points, ErrCode.StrengthNotEnough);
        RestartWaitIfFull(player);
        player.Account.Stamina -= points;
    }

    /// <summary>Call before stamina falls or its limit rises: time spent full earns nothing.</summary>
    public static void RestartWaitIfFull(Player player)
    {
        if (IsFull(player))
            player.Account.StaminaSince = Math.Max(player.Account.StaminaSince, player.Now.Seconds);
    }

    private static bool IsFull(Player player) => player.Account.Stamina >= Limit(player);

    private static int SecondsPerPoint(Player player) => Math.Max(player.Settings(GeneralType.Strength).Int_Arg1, 1);
}
