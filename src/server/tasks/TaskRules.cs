/*
 * Counts a player's deeds and rewards them in two stages. Count raises both the lifetime tally and
 * today's; Collect turns a finished task into activity points; OpenChest gives items for a
 * threshold of points reached. Points are not spent, so one total can open several chests. Which
 * tasks and chests apply follows from DayOf, which works out the day from the lifetime number of
 * logins.
 */
namespace Veldrin.Server;

/// <summary>Daily tasks and their activity chests. The table's days take turns, one for each day played.</summary>
internal static class TaskRules
{
    /// <summary>Records one deed, for today's tasks and for the achievements.</summary>
    public static void Count(Player player, DailyTaskType deed)
    {
        // Goes first because DayOf reads this tally: a login has to be counted before TaskOf picks
        // the day's tasks.
        player.Account.Lifetime.Deeds.Raise(deed, 1);
        var times = player.Today.Deeds.Raise(deed, 1);
        // Tests for equality so that the push goes out on the deed that reaches the number and not
        // on later ones. With no such task today the left side is null, and nothing is sent.
        if (TaskOf(player, deed)?.CompleteNumber == times)
            player.Pushes.Add(new DailyTaskCompleted { TaskType = (int)deed });
    }

    public static ResGetDailyTask Describe(Player player) =>
        new()
        {
            Tasks =
            {
                TasksOf(player)
                    .Select(task => new dailyTask
                    {
                        TaskType = (int)task.TaskType,
                        RequireTimes = (uint)task.CompleteNumber,
                        CompleteTimes = (uint)Math.Min(TimesDone(player, task), task.CompleteNumber),
                        Reward = player.Today.TasksCollected.Contains(task.TaskType),
                    }),
            },
            Days = (uint)DayOf(player),
            Activity = player.Today.Activity,
            RewardActivity = { player.Today.ChestsOpened },
        };

    public static ResDailyTaskComplete Collect(Player player, DailyTaskComplete request)
    {
        var task = Found(TaskOf(player, (DailyTaskType)request.TaskType));
        Require(TimesDone(player, task) >= task.CompleteNumber, ErrCode.DailyTaskNotCompleted);
        // Add is false for a type already in the set, which refuses a second claim. It has to
        // follow the completion check, or a claim made too early would mark the task as collected.
        Require(player.Today.TasksCollected.Add(task.TaskType), ErrCode.DailyTaskReceived);
        player.Today.Activity += task.Activity;
        player.Account.Lifetime.TasksCollected++;
        return new ResDailyTaskComplete { TaskType = request.TaskType, Activity = player.Today.Activity };
    }

    /// <summary>
    /// Goes by the threshold alone, and answers with today's day: the client's window keeps sending the day on which
    /// it was first opened.
    /// </summary>
    public static ResDailyTaskReward OpenChest(Player player, DailyTaskReward request)
    {
        var day = DayOf(player);
        var chest = Found(
            player.Tables.TaskRewards.FirstOrDefault(row => row.Day == day && row.Activity == request.Activity)
        );
        Require(player.Today.Activity >= chest.Activity, ErrCode.DailyTaskActivityLimit);
        Require(player.Today.ChestsOpened.Add(chest.Activity), ErrCode.DailyTaskReceived);
        player.Items.Give(chest.Rewards);
        player.Items.Give(PatrolRules.GoldFor(player, chest.OfflineTime));
        return new ResDailyTaskReward
        {
            Days = (uint)day,
            Activity = chest.Activity,
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    private static int TimesDone(Player player, TaskConfigDefine task) =>
        player.Today.Deeds.GetValueOrDefault(task.TaskType);

    private static TaskConfigDefine? TaskOf(Player player, DailyTaskType type) =>
        TasksOf(player).FirstOrDefault(task => task.TaskType == type);

    private static IEnumerable<TaskConfigDefine> TasksOf(Player player)
    {
        var day = DayOf(player);
        return player.Tables.TaskConfig.Where(task => task.Day == day);
    }

    /// <summary>
    /// Maps logins to a day by its place in the table: with three distinct days, the fifth login
    /// gives 4 % 3 = 1, the second day listed. Before the first login the index is 0, and an empty
    /// table gives day 0.
    /// </summary>
    private static int DayOf(Player player)
    {
        List<int> days = [.. player.Tables.TaskConfig.Select(task => task.Day).Distinct()];
        var daysBefore = Math.Max(player.Account.Lifetime.Deeds.GetValueOrDefault(DailyTaskType.Login) - 1, 0);
        return days.Count == 0 ? 0 : days[daysBefore % days.Count];
    }
}
