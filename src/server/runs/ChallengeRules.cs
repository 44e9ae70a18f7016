/*
 * Lets a player enter a challenge, report its end and claim its reward, with each challenge named
 * by chapter and difficulty. Enter stores the challenge as the account's ChallengeRun, and Exit
 * must name that same one. A clear raises the hardest difficulty passed in the chapter, which is
 * what later opens the next difficulty and allows claims. Claims are remembered apart from passes,
 * in ChallengesRewarded.
 */
namespace Veldrin.Server;

/// <summary>Challenges of cleared chapters: free to play and replay, with one reward for each difficulty.</summary>
internal static class ChallengeRules
{
    public static ResMazeGetChallenge Describe(Player player) =>
        new() { Passed = { Passed(player) }, Rewarded = { Rewarded(player) } };

    public static ResMazeChallengeEntry Enter(Player player, MazeChallengeEntry request)
    {
        var challenge = new ChallengeId(request.Chapter, request.Difficulty);
        // Called for its refusal alone: a pair that is not in the table must not become a run.
        RowOf(player, challenge);
        Require(player.HasCleared(challenge.Chapter), ErrCode.MazeChapterLocked);
        // Difficulties open one at a time. With 2 passed, 1 to 3 may be entered; with none passed
        // the hardest counts as 0, which leaves 1.
        Require(challenge.Difficulty <= HardestPassed(player, challenge) + 1, ErrCode.MazeChapterLocked);
        player.Account.ChallengeRun = challenge;
        return new ResMazeChallengeEntry { Chapter = request.Chapter, Difficulty = request.Difficulty };
    }

    public static ResMazeChallengeExit Exit(Player player, MazeChallengeExit request)
    {
        var challenge = new ChallengeId(request.Chapter, request.Difficulty);
        // Compared by value with the stored run. With no run in progress the comparison is false
        // as well, so the request is refused.
        Require(player.Account.ChallengeRun == challenge, ErrCode.MazeNotStart);
        // Ended whether won or lost, so a second exit needs a new entry.
        player.Account.ChallengeRun = null;
        // Replaying an easier difficulty must not lower the record.
        if (request.Clear && challenge.Difficulty > HardestPassed(player, challenge))
            player.Account.ChallengesPassed[challenge.Chapter] = challenge.Difficulty;
        return new ResMazeChallengeExit
        {
            Chapter = request.Chapter,
            Difficulty = request.Difficulty,
            Passed = { Passed(player) },
            Rewarded = { Rewarded(player) },
        };
    }

    public static ResMazeChallengeReward Claim(Player player, MazeChallengeReward request)
    {
        var challenge = new ChallengeId(request.Chapter, request.Difficulty);
        var row = RowOf(player, challenge);
        // One number per chapter stands for the lower difficulties too: with 3 passed, the rewards
        // of 1 and 2 can be claimed as well.
        Require(challenge.Difficulty <= HardestPassed(player, challenge), ErrCode.MazeChapterNotCleared);
        Require(!player.Account.ChallengesRewarded.Contains(challenge), ErrCode.MazeClearRewarded);
        // Recorded in the same transaction as the gift, so that neither is kept without the other.
        player.Account.ChallengesRewarded.Add(challenge);
        player.Items.Give(row.Rewards);
        return new ResMazeChallengeReward
        {
            Chapter = request.Chapter,
            Difficulty = request.Difficulty,
            Reward = { player.Items.Gains },
            Change = { player.Items.Totals },
            Passed = { Passed(player) },
            Rewarded = { Rewarded(player) },
        };
    }

    private static SpecialChallengeDefine RowOf(Player player, ChallengeId challenge) =>
        Found(
            player.Tables.SpecialChallenge.FirstOrDefault(row =>
                challenge == new ChallengeId(row.ChapterRequire, row.Difficulty)
            ),
            ErrCode.MazeChapterError
        );

    /// <summary>
    /// A chapter without an entry gives 0, read as nothing passed yet.
    /// </summary>
    private static int HardestPassed(Player player, ChallengeId challenge) =>
        player.Account.ChallengesPassed.GetValueOrDefault(challenge.Chapter);

    /// <summary>
    /// Yields one entry for each chapter, its hardest pass, and not one for each difficulty.
    /// </summary>
    private static IEnumerable<MazeChallengeInfo> Passed(Player player) =>
        player.Account.ChallengesPassed.Select(passed => ToInfo(new ChallengeId(passed.Key, passed.Value)));

    private static IEnumerable<MazeChallengeInfo> Rewarded(Player player) =>
        player.Account.ChallengesRewarded.Select(ToInfo);

    private static MazeChallengeInfo ToInfo(ChallengeId challenge) =>
        new() { Chapter = challenge.Chapter, Difficulty = challenge.Difficulty };
}
