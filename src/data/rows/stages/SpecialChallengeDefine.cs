/*
 * Sets the rewards and the stages for a chapter's challenge at one difficulty.
 */
namespace VeldrinConfig;

/// <summary>One difficulty of the challenge of a chapter.</summary>
public sealed class SpecialChallengeDefine
{
    [Column(0), RefersTo<ChapterInfoDefine>]
    public int ChapterRequire;

    [Column(1)]
    public int Difficulty;

    [Column(2)]
    public List<RewardItem> Rewards = [];

    /// <summary>
    /// Matches the `Chapter` column there, so it selects a group of stages rather than one.
    /// </summary>
    [Column(3), RefersTo<StageChapterChallengeInfoDefine>(nameof(StageChapterChallengeInfoDefine.Chapter))]
    public int ChallengeStage;
}
