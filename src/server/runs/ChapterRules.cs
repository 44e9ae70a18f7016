/*
 * Carries a chapter run from entry to payout, keeping it in account.Run between requests. Enter
 * and Advance both go through StartNextStage, which draws a stage's drops as the stage starts and
 * appends them to the run. Nothing is given until Exit, which pays the stored drops and, on a
 * first clear, unlocks the next chapter. Resume shows the current stage again without drawing
 * anew, and Abandon discards the run. The first-clear reward is claimed separately and depends on
 * the unlocked chapter, not on a run.
 */
using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Veldrin.Server;

/// <summary>Runs through the main chapters, and the reward for each chapter's first clear.</summary>
internal static class ChapterRules
{
    // Leaves room in the frame for the rest of the answer that hands the record back.
    private const int LargestProgressRecord = 48_000;

    /// <summary>Replaces any unfinished run: a new player enters the first chapter unasked at every start.</summary>
    public static ResMazeEntry Enter(Player player, MazeEntry request)
    {
        Require(request.Chapter <= player.Account.UnlockedChapter, ErrCode.MazeChapterLocked);
        var chapter = Found(player.Tables.GetChapterInfoByChapter(request.Chapter), ErrCode.MazeChapterError);
        Require(chapter.Open != 0, ErrCode.MazeChapterLocked);
        // Stamina is paid here for the whole run; advancing and resuming cost nothing.
        StaminaRules.Pay(player, chapter.StaminaCost);
        TaskRules.Count(player, DailyTaskType.MainLineChallenges);
        return new ResMazeEntry
        {
            Entry = new MazeEntryInfo { Chapter = chapter.Chapter },
            CheckPoint = StartNextStage(player, new ChapterRun(chapter.Chapter, [], [])),
            Strength = StaminaRules.Describe(player),
        };
    }

    public static ResMazeNextCheckPoint Advance(Player player, MazeNextCheckPoint request)
    {
        var run = Running(player);
        Require(request.Cache.Length <= LargestProgressRecord);
        // The client's record replaces the one before it and is stored as opaque bytes, which
        // Resume hands back.
        return StartNextStage(player, run with { Progress = request.Cache.ToByteArray() });
    }

    /// <summary>Pays out the stages passed, after a death or a quit as well.</summary>
    public static ResMazeExit Exit(Player player, MazeExit request)
    {
        var (account, run) = (player.Account, Running(player));
        // A clear is accepted only once the chapter's last stage has been started, when no further
        // row is left.
        Require(!request.Clear || NextStage(player, run) is null, ErrCode.MazeChapterError);
        // The local run keeps the stages for the payout below. If that throws, the rollback
        // restores the stored run.
        account.Run = null;

        var answer = new ResMazeExit();
        // The last stage in the list is started but not yet passed, so it pays only on a clear.
        // Quitting in the fourth stage pays three; clearing it pays four.
        foreach (var stage in run.Stages.SkipLast(request.Clear ? 0 : 1))
            PayOut(player, stage, answer.Equips);
        if (request.Clear && !player.HasCleared(run.Chapter))
        {
            // Enter bars chapters beyond the unlocked one, so an uncleared chapter is the unlocked
            // one itself and this moves on by exactly one. The test above must come first, because
            // HasCleared turns true here.
            account.UnlockedChapter = run.Chapter + 1;
            CardRules.GrantForFirstClear(player, run.Chapter);
        }

        // Copied after the payouts, which fill the ledger.
        answer.Rewards.Add(player.Items.Gains);
        answer.Items.Add(player.Items.Totals);
        answer.MaxChapter = (uint)account.FurthestChapter;
        answer.MaxStage = (uint)account.FurthestStage;
        answer.ChapterUnlock = (uint)account.UnlockedChapter;
        return answer;
    }

    public static ResMazeReEntry Resume(Player player)
    {
        var run = Running(player);
        return new ResMazeReEntry
        {
            Entry = new MazeEntryInfo { Chapter = run.Chapter },
            CheckPoint = DescribeStage(player, run),
            Cache = ByteString.CopyFrom(run.Progress),
        };
    }

    /// <summary>Forfeits the run's loot, which this answer has no way to report.</summary>
    public static ResMazeReEntryClear Abandon(Player player)
    {
        // Unlike an exit, this neither pays the stored drops nor unlocks a chapter.
        Require(player.Account.Run is not null, ErrCode.MazeNotStart);
        player.Account.Run = null;
        return new ResMazeReEntryClear();
    }

    public static ResGetMazeClearReward ListClearRewards(Player player) =>
        new() { RewardedChapter = { player.Account.RewardedChapters.Select(chapter => (uint)chapter) } };

    public static ResMazeClearReward ClaimClearReward(Player player, MazeClearReward request)
    {
        var chapter = Found(player.Tables.GetChapterInfoByChapter((int)request.Chapter), ErrCode.MazeChapterError);
        Require(player.HasCleared(chapter.Chapter), ErrCode.MazeChapterNotCleared);
        // Add is both check and record: it returns false if the chapter is already in the set, and
        // the second claim is refused.
        Require(player.Account.RewardedChapters.Add(chapter.Chapter), ErrCode.MazeClearRewarded);
        player.Items.Give(chapter.FirstRewardItems);
        return new ResMazeClearReward
        {
            Chapter = request.Chapter,
            Reward = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    private static ChapterRun Running(Player player) => Found(player.Account.Run, ErrCode.MazeNotStart);

    /// <summary>
    /// The number of stages started is also the index of the next: 0 gives the chapter's first row,
    /// and past the last there is null. The order of the table's rows is therefore the order of
    /// play.
    /// </summary>
    private static StageInfoDefine? NextStage(Player player, ChapterRun run) =>
        player.Tables.StageInfo.Where(row => row.Chapter == run.Chapter).ElementAtOrDefault(run.Stages.Count);

    private static ResMazeNextCheckPoint StartNextStage(Player player, ChapterRun run)
    {
        var account = player.Account;
        // Drawn now and stored, so that what the client is shown, what a resume repeats and what
        // the exit pays are the same. Advancing past the last stage is refused here.
        var drops = DrawDrops(player, Found(NextStage(player, run), ErrCode.MazeChapterError));
        account.Run = run = run with { Stages = [.. run.Stages, drops] };

        var reached = (run.Chapter, run.Stages.Count);
        // Compares the chapter first and then the stage: (2, 1) beats (1, 9), but (1, 5) does not
        // beat (1, 7). It counts stages started, not passed.
        if (reached.CompareTo((account.FurthestChapter, account.FurthestStage)) > 0)
            (account.FurthestChapter, account.FurthestStage) = reached;
        return DescribeStage(player, run);
    }

    /// <summary>
    /// The wheel prize and the piece may each be absent, which null stands for. The piece is fully
    /// drawn here and not at payout.
    /// </summary>
    private static StageDrops DrawDrops(Player player, StageInfoDefine stage) =>
        new(
            player.Random.Roll(stage.DropRewards),
            player.Random.Pick(stage.TurnTable) is { } prize ? Amount.Of(prize) : null,
            player.Random.PickByChance(stage.DropEquips, drop => drop.Rate) is { } piece
                ? EquipmentRules.Draw(player, piece.Set, piece.Quality)
                : null
        );

    private static ResMazeNextCheckPoint DescribeStage(Player player, ChapterRun run)
    {
        // The last element exists because StartNextStage appends a stage before it stores the run.
        var (loot, prize, drop) = run.Stages[^1];
        return new ResMazeNextCheckPoint
        {
            CheckPoint = run.Stages.Count,
            Turntable = prize?.ToItem(),
            Rewards = { loot.Select(amount => amount.ToItem()) },
            Equip = drop is null ? null : EquipmentRules.Describe(player, drop.Preview()),
        };
    }

    /// <summary>
    /// Only pieces that enter the bag are added to the list; one turned into scrap is not.
    /// </summary>
    private static void PayOut(Player player, StageDrops stage, RepeatedField<EquipInfo> pieces)
    {
        player.Items.Give(stage.Loot);
        if (stage.WheelPrize is { } prize)
            player.Items.Give(prize);
        if (stage.Piece is not { } piece)
            return;

        // A full bag must not keep a run from ending.
        if (EquipmentRules.HasRoom(player))
            pieces.Add(EquipmentRules.Gain(player, piece));
        else
            ForgeRules.GiveScrap(player, piece.Quality);
    }
}
