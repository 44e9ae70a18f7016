/*
 * Pays income for the seconds since the account's PatrolSince mark, and for quick patrols that pay
 * a fixed span against a daily count. Claim picks one of three ways from two request flags. Each
 * way ends in GiveIncome, which puts items into the player's ledger, and Claim then copies the
 * ledger's gains and totals into the answer. Counters and the mark change before it is known
 * whether anything was earned, so the code relies on a refusal rolling them back.
 */
namespace Veldrin.Server;

/// <summary>Income that accrues with time, and the quick patrols that pay a span of it at once.</summary>
internal static class PatrolRules
{
    /// <summary>
    /// Max can be tested by equality because AccruedSeconds is clamped to the cap and so reaches it
    /// exactly.
    /// </summary>
    public static ResGetOfflineIncome Describe(Player player) =>
        new()
        {
            MaxSeconds = AccruedSeconds(player),
            Max = AccruedSeconds(player) == TermsOf(player).CapSeconds,
            QuickByStrengthTimes = StaminaPatrolsLeft(player),
            QuickByAdTimes = AdvertPatrolsLeft(player),
        };

    public static ResOfflineIncome Claim(Player player, OfflineIncome request)
    {
        // The two quick ways exclude each other; a request that sets both flags is refused.
        var answer = (request.QuickByStrength, request.QuickByAd) switch
        {
            (false, false) => ClaimAccrued(player),
            (true, false) => PatrolForStamina(player),
            (false, true) => PatrolForAdvert(player),
            _ => throw new Refusal(ErrCode.ParamError),
        };
        // Read after the switch, since the chosen way is what fills the ledger.
        answer.OfflineIncome.Add(player.Items.Gains);
        answer.Change.Add(player.Items.Totals);

        // Too early for a whole cycle. The client would also ignore the rest of an answer without income.
        Require(answer.OfflineIncome.Count > 0);
        TaskRules.Count(player, DailyTaskType.OfflineIncome);
        return answer;
    }

    /// <summary>The gold that a span of patrol is worth, without any card's bonus: what the shop shows.</summary>
    public static Amount GoldFor(Player player, int seconds) => Row(BaseIncome(player, seconds).FirstOrDefault());

    private static ResOfflineIncome ClaimAccrued(Player player)
    {
        // Pays before moving the mark, which AccruedSeconds reads. Moving it to now drops the
        // seconds short of a cycle: with a BaseCycle of 60, 150 seconds pay 2 cycles of base
        // rewards and the other 30 are lost.
        GiveIncome(player, AccruedSeconds(player));
        player.Account.PatrolSince = player.Now.Seconds;
        return new ResOfflineIncome();
    }

    private static ResOfflineIncome PatrolForStamina(Player player)
    {
        Require(StaminaPatrolsLeft(player) > 0, ErrCode.QuickPatrolLimit);
        // Counted before the answer is built, so that the answer shows the patrols left after this
        // one.
        player.Today.StaminaPatrols++;
        StaminaRules.Pay(player, TermsOf(player).StaminaCost);
        GiveIncome(player, TermsOf(player).QuickSeconds);
        return new ResOfflineIncome
        {
            QuickByStrength = new QuickByStrength
            {
                Strength = StaminaRules.Describe(player),
                QuickByStrengthTimes = StaminaPatrolsLeft(player),
            },
        };
    }

    private static ResOfflineIncome PatrolForAdvert(Player player)
    {
        Require(AdvertPatrolsLeft(player) > 0, ErrCode.QuickPatrolLimit);
        player.Today.AdvertPatrols++;
        GiveIncome(player, TermsOf(player).QuickSeconds);
        return new ResOfflineIncome { QuickByAdTimes = AdvertPatrolsLeft(player) };
    }

    private static void GiveIncome(Player player, int seconds)
    {
        var bonus = CardRules.Running(player).Sum(card => (decimal)card.OfflineRewardsAdd);
        player.Items.Give(BaseIncome(player, seconds));
        // The cards' shares add up and apply to the first base reward alone, paid as coins on top
        // of it. Shares of 0.1 and 0.25 on 155 gold give 54.25, and the cast drops the fraction to
        // 54.
        player.Items.Give(new Amount(ConstDefine.Coin, (ulong)(GoldFor(player, seconds).Count * bonus)));

        var income = IncomeOf(player);
        // Random finds have their own cycle, and MaxCycle limits the rolls however long the span
        // is. A cycle of zero means no rolls, not a division by zero.
        var searches = income.Cycle > 0 ? Math.Min(seconds / income.Cycle, income.MaxCycle) : 0;
        for (var i = 0; i < searches; i++)
        {
            // Each item is rolled on its own, so one search can find several or none. The query is
            // lazy: the rolls happen while it is enumerated.
            var finds = income.RandomItems.Where(find => player.Random.NextDouble() < find.Rate);
            player.Items.Give(finds.Select(find => new Amount(find.ItemID, find.ItemNumber)));
        }
    }

    private static IEnumerable<Amount> BaseIncome(Player player, int seconds)
    {
        var income = IncomeOf(player);
        // Whole cycles only: 3599 seconds at a cycle of 600 make 5. An overflowing product throws
        // instead of wrapping round.
        var cycles = (ulong)(income.BaseCycle > 0 ? seconds / income.BaseCycle : 0);
        return income.BaseRewards.Select(reward => new Amount(reward.ItemID, checked(reward.ItemNumber * cycles)));
    }

    /// <summary>
    /// The cap is applied before the cast, so a long absence cannot overflow the int.
    /// </summary>
    private static int AccruedSeconds(Player player) =>
        (int)Math.Min(player.Now.SecondsSince(player.Account.PatrolSince), TermsOf(player).CapSeconds);

    private static int StaminaPatrolsLeft(Player player)
    {
        var allowed = TermsOf(player).StaminaPatrols + CardRules.Running(player).Sum(card => card.OfflineTimesAdd);
        // The allowance shrinks when a card stops running: 3 plus 2 from a card, with 5 used,
        // becomes 3 - 5, which is reported as 0.
        return Math.Max(allowed - player.Today.StaminaPatrols, 0);
    }

    private static int AdvertPatrolsLeft(Player player)
    {
        var allowed = player.Tables.GetAdByAdType(AdType.PatrolGoldCoin)?.AdTimes ?? 0;
        return Math.Max(allowed - player.Today.AdvertPatrols, 0);
    }

    /// <summary>
    /// Looked up at the moment of payment, so the whole span earns at the rate of the chapter
    /// unlocked now.
    /// </summary>
    private static OfflineDefine IncomeOf(Player player) =>
        Row(player.Tables.GetOfflineByChapter(player.Account.UnlockedChapter));

    private static (int CapSeconds, int StaminaPatrols, int StaminaCost, int QuickSeconds) TermsOf(Player player)
    {
        var row = player.Settings(GeneralType.QuickPatrol);
        return (row.Int_Arg0, row.Int_Arg1, row.Int_Arg2, row.Int_Arg5);
    }
}
