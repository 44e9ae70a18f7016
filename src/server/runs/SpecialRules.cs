namespace Veldrin.Server;

/// <summary>
/// The daily gold, diamond and skill-stone chapters, and the admission that hero stages share with them.
/// </summary>
internal static class SpecialRules
{
    /// <summary>
    /// Lists every kind, also one with no entries left: the client takes a missing kind for a full one.
    /// </summary>
    public static ResMazeGetSpecial Describe(Player player) =>
        new()
        {
            SpecialsInfo =
            {
                player.Tables.SpecialChapterInfo.Select(row => new MazeSpecialInfo
                {
                    SpecialType = (uint)row.ChapterName,
                    Stage = (uint)FloorOf(player, row.ChapterName),
                    Times = (uint)EntriesLeft(player, row.ChapterName),
                }),
            },
            HeroInfo = { HeroStageRules.Offers(player) },
            HeroTimes = (uint)EntriesLeft(player, SpecialChapterType.Hero),
        };

    public static ResMazeSpecialEntry Enter(Player player, MazeSpecialEntry request)
    {
        var type = TypeOf(request.SpecialType);
        Admit(player, type);
        Require(request.Stage >= 1 && request.Stage <= FloorOf(player, type), ErrCode.MazeChapterError);

        var pool = type == SpecialChapterType.Skill ? DrawPool(player) : 0;
        player.Account.SpecialRun = new SpecialRun(type, (int)request.Stage, pool);
        return new ResMazeSpecialEntry
        {
            SpecialType = request.SpecialType,
            Stage = request.Stage,
            Strength = StaminaRules.Describe(player),
            RandMap = pool,
        };
    }

    public static ResMazeSpecialPass Pass(Player player, MazeSpecialPass request)
    {
        var run = TakeRun(player, TypeOf(request.SpecialType), request.Stage);
        if (request.Clear)
        {
            // Gold floors and skill-stone stages follow one another without a new entry.
            var hasNext = run.Type == SpecialChapterType.Skill ? PayPoolStage(player, run) : PayFloor(player, run);
            if (hasNext && run.Type != SpecialChapterType.Diamond)
                player.Account.SpecialRun = run with { Stage = run.Stage + 1 };
        }
        return new ResMazeSpecialPass { Reward = { player.Items.Gains }, Change = { player.Items.Totals } };
    }

    /// <summary>Charges an entry at once, since some runs end without a word to the server.</summary>
    public static void Admit(Player player, SpecialChapterType type)
    {
        var chapter = ChapterOf(player, type);
        Require(chapter.Open != 0 && player.HasCleared(chapter.UnlockRequirement), ErrCode.MazeChapterLocked);
        Require(EntriesLeft(player, type) > 0, ErrCode.MazeSpecialLimit);
        StaminaRules.Pay(player, chapter.EnergyCost);
        player.Today.SpecialEntries.Raise(type, 1);
        if (TaskOf(type) is { } task)
            TaskRules.Count(player, task);
    }

    /// <summary>Ends the run whose result is being reported, so that it cannot be reported twice.</summary>
    public static SpecialRun TakeRun(Player player, SpecialChapterType type, uint stage)
    {
        var run = Found(player.Account.SpecialRun, ErrCode.MazeNotStart);
        Require(run.Type == type, ErrCode.MazeNotStart);
        Require(run.Stage == stage, ErrCode.MazeChapterError);
        player.Account.SpecialRun = null;
        return run;
    }

    /// <returns>Whether another floor follows.</returns>
    private static bool PayFloor(Player player, SpecialRun run)
    {
        var tables = player.Tables;
        var (rewards, floors) =
            run.Type == SpecialChapterType.Gold
                ? (Row(tables.GetStageGoldInfoByStage(run.Stage)).DropRewards, tables.StageGoldInfo.Count)
                : (Row(tables.GetStageDiamondInfoByStage(run.Stage)).DropRewards, tables.StageDiamondInfo.Count);
        player.Items.Give(rewards);

        // The client disables its button on the table's last floor, so the lobby is never offered that one.
        player.Account.Floors[run.Type] = Math.Max(FloorOf(player, run.Type), Math.Min(run.Stage + 1, floors - 1));
        return run.Stage < floors;
    }

    /// <returns>Whether another stage follows.</returns>
    private static bool PayPoolStage(Player player, SpecialRun run)
    {
        List<StageRandomPoolDefine> stages =
        [
            .. player.Tables.StageRandomPool.Where(row => row.Chapter == run.Subject),
        ];
        player.Items.Give(player.Random.Roll(Row(stages.ElementAtOrDefault(run.Stage - 1)).DropRewards));
        return run.Stage < stages.Count;
    }

    private static int DrawPool(Player player) =>
        Row(player.Random.Pick([.. player.Tables.StageRandomPool.DistinctBy(row => row.Chapter)])).Chapter;

    private static int FloorOf(Player player, SpecialChapterType type) =>
        player.Account.Floors.GetValueOrDefault(type, 1);

    private static int EntriesLeft(Player player, SpecialChapterType type) =>
        Math.Max(ChapterOf(player, type).DailyLimit - player.Today.SpecialEntries.GetValueOrDefault(type), 0);

    private static SpecialChapterInfoDefine ChapterOf(Player player, SpecialChapterType type) =>
        Row(player.Tables.GetSpecialChapterInfoByChapterName(type));

    private static SpecialChapterType TypeOf(uint number)
    {
        var type = (SpecialChapterType)number;
        Require(type is SpecialChapterType.Gold or SpecialChapterType.Diamond or SpecialChapterType.Skill);
        return type;
    }

    private static DailyTaskType? TaskOf(SpecialChapterType type) =>
        type switch
        {
            SpecialChapterType.Gold => DailyTaskType.CoinMaze,
            SpecialChapterType.Diamond => DailyTaskType.DiamondMaze,
            SpecialChapterType.Hero => DailyTaskType.HeroMaze,
            _ => null,
        };
}
