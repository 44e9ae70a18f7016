/*
 * Plays like a chapter run, but takes its cards and its end report from the challenge row that
 * came with the stage description.
 */
using Google.Protobuf.Collections;
using protoDef;

/// <summary>A harder replay of a chapter. The server hears only of its end.</summary>
public sealed class StageController_ChapterChallenge : ChapterStageController
{
    private SpecialChallengeDefine Challenge => stageInfo.challenge!;

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips) =>
        UIManager.Instance.ShowUIForms<UIGameOver_ChapterChallenge>();

    /// <summary>
    /// ChapterRequire, not stageInfo.chapter, which here holds the challenge's own stage key.
    /// </summary>
    protected override void BuildCardPool() =>
        SkillCardManager.Instance.GenerateSkillSeriesBaseOnChapter(Challenge.ChapterRequire);

    protected override void ReportEnd() =>
        NetWorkRequest.ReqMazeChallengeExit(Challenge.ChapterRequire, Challenge.Difficulty, success);
}
