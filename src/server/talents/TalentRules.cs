/*
 * Moves a player along two chains of table rows, talents paid for with coins and evolutions with
 * the costs in their rows. The account holds the last id reached in each chain. Learn and Evolve
 * ask Next for the row after it, check its chapter, charge for it, and store the new id last.
 */
namespace Veldrin.Server;

/// <summary>Talents and evolutions: two chains, each learned in id order as the chapters are cleared.</summary>
internal static class TalentRules
{
    public static TalentInfo Describe(Player player) =>
        new() { TalentId = (uint)player.Account.LastTalent, EvolutionId = (uint)player.Account.LastEvolution };

    public static ResTalentUpgrade Learn(Player player)
    {
        var talent = Next(player.Tables.Talent, row => row.TalentID, player.Account.LastTalent);
        Require(player.HasCleared(talent.ChapterRequire), ErrCode.TalentLocked);
        player.Items.Pay(ConstDefine.Coin, (ulong)talent.Cost);
        player.Account.LastTalent = talent.TalentID;
        TaskRules.Count(player, DailyTaskType.Talents);
        return new ResTalentUpgrade { TalentId = (uint)talent.TalentID, Change = { player.Items.Totals } };
    }

    public static ResTalentEvolution Evolve(Player player)
    {
        var evolution = Next(player.Tables.TalentEvolution, row => row.EvolutionID, player.Account.LastEvolution);
        Require(player.HasCleared(evolution.ChapterRequire), ErrCode.TalentLocked);
        player.Items.Pay(evolution.Cost);
        player.Account.LastEvolution = evolution.EvolutionID;
        return new ResTalentEvolution { EvolutionId = (uint)evolution.EvolutionID, Change = { player.Items.Totals } };
    }

    public static ResTalentClear Clear(Player player)
    {
        // At 0, Next starts again from the lowest id above 0.
        player.Account.LastTalent = player.Account.LastEvolution = 0;
        return new ResTalentClear();
    }

    /// <summary>
    /// Ids may have gaps: from 1, 2 and 4, a last id of 2 leads to 4. Past the end MinBy gives
    /// null, as T is a class, and Found gets that null with TalentMaxLevel.
    /// </summary>
    private static T Next<T>(IEnumerable<T> chain, Func<T, int> id, int last)
        where T : class => Found(chain.Where(row => id(row) > last).MinBy(id), ErrCode.TalentMaxLevel);
}
