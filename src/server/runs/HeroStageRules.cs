/*
 * Offers a few heroes a day, each at one difficulty, and gives that hero's shards for a clear.
 * DrawOffers picks the heroes, and the account's day record keeps them as HeroOffers. Enter
 * accepts just what Offers would list and stores a SpecialRun, which Exit takes back through
 * SpecialRules. A clear records the difficulty, so the same hero is next offered a step higher.
 */
namespace Veldrin.Server;

/// <summary>
/// Hero stages: a daily choice of heroes to win shards of, each a step harder once it has been cleared.
/// </summary>
internal static class HeroStageRules
{
    // As many as the client's window has places.
    private const int OffersPerDay = 3;

    public static List<int> DrawOffers(Player player)
    {
        // A copy, because picked heroes are removed from it and the shared table must stay whole.
        List<HeroCharactersDefine> candidates = [.. player.Tables.HeroCharacters];
        List<int> offers = [];
        // Stops early when the pick yields no hero, so a day can have fewer offers than places.
        while (offers.Count < OffersPerDay && player.Random.PickByWeight(candidates, WeightOf) is { } hero)
        {
            // Without this, one hero could fill several places.
            candidates.Remove(hero);
            offers.Add(hero.ID);
        }
        offers.Sort();
        return offers;

        // A quality without a rate row weighs 0.
        double WeightOf(HeroCharactersDefine hero) =>
            player.Tables.GetMazeRoleRateByQuality(hero.QualityType)?.Rate ?? 0;
    }

    public static IEnumerable<MazeHeroInfo> Offers(Player player) =>
        player.Today.HeroOffers.Select(hero => new MazeHeroInfo
        {
            RoleId = (uint)hero,
            Stage = (uint)DifficultyOf(player, hero),
        });

    public static ResMazeHeroEntry Enter(Player player, MazeHeroEntry request)
    {
        SpecialRules.Admit(player, SpecialChapterType.Hero);
        var offer = new MazeHeroInfo { RoleId = request.RoleId, Stage = request.Stage };
        // Messages compare by value, so hero and stage must both match an offer; the client cannot
        // choose another difficulty.
        Require(Offers(player).Contains(offer), ErrCode.MazeHeroPickError);
        player.Account.SpecialRun = new SpecialRun(SpecialChapterType.Hero, (int)request.Stage, (int)request.RoleId);
        return new ResMazeHeroEntry
        {
            RoleId = request.RoleId,
            Stage = request.Stage,
            Strength = StaminaRules.Describe(player),
        };
    }

    public static ResMazeHeroExit Exit(Player player, MazeHeroExit request)
    {
        // The stage must agree with the stored run, and the hero is checked next. The reward is
        // worked out from the run, not from the request.
        var run = SpecialRules.TakeRun(player, SpecialChapterType.Hero, request.Stage);
        Require(run.Subject == request.RoleId, ErrCode.MazeHeroPickError);
        if (request.Clear)
        {
            var hero = Row(player.Tables.GetHeroCharactersByID(run.Subject));
            player.Items.Give(new Amount(hero.Shard, (ulong)ShardsFor(player, hero, run.Stage)));
            // Raises what DifficultyOf starts from, so today's offer of this hero changes at once
            // too.
            player.Account.HeroStagesCleared[hero.ID] = run.Stage;
        }
        return new ResMazeHeroExit { Reward = { player.Items.Gains }, Change = { player.Items.Totals } };
    }

    /// <summary>
    /// Uses the first row of this difficulty that lists shard counts; if there is none, or it lacks
    /// the hero's quality, the clear is worth 0 shards.
    /// </summary>
    private static int ShardsFor(Player player, HeroCharactersDefine hero, int difficulty) =>
        player
            .Tables.StageHeroPartInfo.FirstOrDefault(row =>
                row.Difficulty == difficulty && row.DropRewardsCount.Count > 0
            )
            ?.DropRewardsCount.FirstOrDefault(drop => drop.Quality == hero.QualityType)
            ?.Count
        ?? 0;

    /// <summary>The easiest difficulty not yet cleared with this hero, or else the hardest.</summary>
    private static int DifficultyOf(Player player, int hero)
    {
        // A hero never cleared counts as 0.
        var cleared = player.Account.HeroStagesCleared.GetValueOrDefault(hero);
        var difficulties = player.Tables.StageHeroPartInfo.Select(row => row.Difficulty);
        // With difficulties 1, 2 and 3, a hero cleared at 1 is offered at 2. Cleared at 3, nothing
        // harder is left, so the default 3 is offered again. Max is computed even when not needed,
        // so the table must have a row.
        return difficulties.Where(difficulty => difficulty > cleared).DefaultIfEmpty(difficulties.Max()).Min();
    }
}
