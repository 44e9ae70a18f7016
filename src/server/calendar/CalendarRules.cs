namespace Veldrin.Server;

/// <summary>Brings an account up to the present.</summary>
internal static class CalendarRules
{
    /// <summary>
    /// Runs before every rule. The day only ever moves forward, so a clock set back grants nothing twice.
    /// </summary>
    public static void CatchUp(Player player)
    {
        StaminaRules.Recover(player);
        if (player.Now.Date <= player.Today.Date)
            return;

        if (player.Today.Signed)
            player.Account.SignInsBeforeToday++;
        player.Account.Today = new DayRecord { Date = player.Now.Date, HeroOffers = HeroStageRules.DrawOffers(player) };
        TaskRules.Count(player, DailyTaskType.Login);
    }
}
