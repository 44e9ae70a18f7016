/*
 * Turns the achievement table and an account's claim counts into answers, claims and pushes. The
 * rows of one kind, in table order, form its chain, and AchievementSteps holds how many of them
 * are claimed, which is also the position of the current row. Progress is measured afresh through
 * Measures on each call. For pushes, a caller takes ReachedKinds before a change and hands that
 * list to PushNewlyReached after it.
 */
namespace Veldrin.Server;

/// <summary>Achievements: for each kind a chain of steps, claimed one after another.</summary>
internal static class AchievementRules
{
    public static ResGetAchievements Describe(Player player)
    {
        var answer = new ResGetAchievements();
        foreach (var kind in KindsOf(player))
        {
            if (Describe(player, kind) is { } step)
                answer.Achievements.Add(step);
            else
                answer.Achieved.Add((int)kind);
        }
        return answer;
    }

    public static ResAchieved Claim(Player player, Achieved request)
    {
        var kind = (AchievementsType)request.AchievementType;
        // An unknown kind and a finished chain both lack a current row, so they end in the same
        // error.
        var step = Found(CurrentStep(player, kind), ErrCode.AchievementTypeError);
        Require(IsReached(Describe(player, kind)), ErrCode.AchievementNotAchieved);
        // The step was read before this raise, so its own reward is paid while the answer
        // describes the next step, or null after the last.
        player.Account.AchievementSteps.Raise(kind, 1);
        player.Items.Give(step.Reward);
        return new ResAchieved
        {
            Achievement = Describe(player, kind),
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    /// <summary>The kinds whose current step is waiting to be claimed.</summary>
    public static List<AchievementsType> ReachedKinds(Player player) =>
        [.. KindsOf(player).Where(kind => IsReached(Describe(player, kind)))];

    public static void PushNewlyReached(Player player, List<AchievementsType> reachedBefore) =>
        player.Pushes.AddRange(
            ReachedKinds(player).Except(reachedBefore).Select(kind => new PushAchieved { AchievementType = (int)kind })
        );

    private static bool IsReached(AchievementInfo? step) =>
        step is not null && step.Progress >= step.Require && step.ProgressEx >= step.RequireEx;

    /// <summary>The chain's current step; null once the chain is finished.</summary>
    private static AchievementInfo? Describe(Player player, AchievementsType kind)
    {
        if (CurrentStep(player, kind) is not { } step)
            return null;

        var (progress, goal, second) = Measures.Of(player, step);
        // Capping does not disturb IsReached: 57 towards a goal of 50 is sent as 50 of 50, which
        // still counts as reached.
        return new AchievementInfo
        {
            AchievementType = (int)kind,
            Index = player.Account.AchievementSteps.GetValueOrDefault(kind),
            Progress = Math.Min(progress, goal),
            Require = goal,
            ProgressEx = Math.Min(second, step.RequireEx),
            RequireEx = step.RequireEx,
        };
    }

    /// <summary>
    /// A kind without an entry starts at row 0; a count of 3 in a chain of three is out of range
    /// and gives null.
    /// </summary>
    private static AchievementsDefine? CurrentStep(Player player, AchievementsType kind) =>
        player
            .Tables.Achievements.Where(step => step.Achievement == kind)
            .ElementAtOrDefault(player.Account.AchievementSteps.GetValueOrDefault(kind));

    private static IEnumerable<AchievementsType> KindsOf(Player player) =>
        player.Tables.Achievements.Select(step => step.Achievement).Distinct();
}
