using Google.Protobuf.Collections;
using protoDef;

/// <summary>Which stage is being played, and what the server has decided for it.</summary>
public sealed partial class StageInfo
{
    public ChapterType chapterType = ChapterType.Normal;

    /// <summary>The key of the run's stage rows: a chapter, a hero-part difficulty, a skill-stone pool or a challenge.</summary>
    public int chapter;

    /// <summary>From 1.</summary>
    public int stage = 1;
    public Item? turnTableReward;
    public RepeatedField<Item> rewards = [];
    public EquipInfo? equipInfo;

    /// <summary>Set as the stage starts.</summary>
    public ConfigInfo configInfo = null!;

    /// <summary>Only in the first stage of a resumed run.</summary>
    public StageSaveProgressData? saveProgressData;

    /// <summary>Only in a chapter challenge.</summary>
    public SpecialChallengeDefine? challenge;

    public static StageInfo Current => StageManager.Instance.stageInfo;

    private static TableConfig Tables => ConfigHelper.tableConfig;

    public static StageInfo ToStageInfo(ResMazeEntry answer) =>
        AtCheckPoint(answer.Entry?.Chapter ?? 0, answer.CheckPoint ?? new());

    public static StageInfo ToStageInfo(ResMazeNextCheckPoint answer) => AtCheckPoint(Current.chapter, answer);

    public static StageInfo ToStageInfo(ResMazeReEntry answer)
    {
        var info = AtCheckPoint(answer.Entry?.Chapter ?? 0, answer.CheckPoint ?? new());
        info.equipInfo = null;
        info.saveProgressData = StageSaveProgressData.GenerateFromBytes(answer.Cache.ToByteArray());
        return info;
    }

    public static StageInfo ToStageInfo(ResMazeSpecialEntry answer) =>
        new()
        {
            chapterType = (ChapterType)answer.SpecialType,
            chapter = answer.RandMap,
            stage = (int)answer.Stage,
        };

    public static StageInfo ToStageInfo(ResMazeHeroEntry answer) =>
        new() { chapterType = ChapterType.HeroPart, chapter = (int)answer.Stage };

    public static StageInfo ToStageInfo(ResMazeChallengeEntry answer)
    {
        var row = Tables.SpecialChallenge.Find(row =>
            row.ChapterRequire == answer.Chapter && row.Difficulty == answer.Difficulty
        );
        return new()
        {
            chapterType = ChapterType.ChapterChallenge,
            chapter = row?.ChallengeStage ?? 0,
            challenge = row,
        };
    }

    /// <summary>The stages of one skill-stone pool, chosen at random.</summary>
    public static List<StageRandomPoolDefine> GetRandomStageInfoList()
    {
        List<List<StageRandomPoolDefine>> groups = [];
        foreach (var row in Tables.StageRandomPool)
        {
            if (groups is [.., var last] && last[0].Chapter == row.Chapter)
                last.Add(row);
            else
                groups.Add([row]);
        }
        return Rand.Pick(groups);
    }

    /// <summary>The rows of the whole run in order. A gold or diamond run is its one floor.</summary>
    public IReadOnlyList<StageDefine> FindStages() =>
        chapterType switch
        {
            ChapterType.Normal => Tables.StageInfo.FindAll(row => row.Chapter == chapter),
            ChapterType.ChapterChallenge => Tables.StageChapterChallengeInfo.FindAll(row => row.Chapter == chapter),
            ChapterType.HeroPart => Tables.StageHeroPartInfo.FindAll(row => row.Difficulty == chapter),
            ChapterType.SkillStone => Tables.StageRandomPool.FindAll(row => row.Chapter == chapter),
            ChapterType.Gold when Tables.GetStageGoldInfoByStage(stage) is { } floor => [floor],
            ChapterType.Diamond when Tables.GetStageDiamondInfoByStage(stage) is { } floor => [floor],
            _ => [],
        };

    /// <summary>This stage's row. Logs and answers null when the server named one that the tables lack.</summary>
    public StageDefine? FindRow()
    {
        var index = chapterType is ChapterType.Gold or ChapterType.Diamond ? 0 : stage - 1;
        var row = FindStages().ElementAtOrDefault(index);
        if (row is null)
            MyLog.LogError($"There is no stage {stage} in {chapterType} chapter {chapter}.");
        return row;
    }

    private static StageInfo AtCheckPoint(int chapter, ResMazeNextCheckPoint point) =>
        new()
        {
            chapter = chapter,
            stage = point.CheckPoint,
            turnTableReward = point.Turntable,
            rewards = point.Rewards,
            equipInfo = point.Equip,
        };
}
