using Google.Protobuf.Collections;
using protoDef;

/// <summary>The skill-stone run. The server pays each stage as it is cleared, and never hears of a defeat.</summary>
public sealed class StageController_SkillStone : StageController
{
    /// <summary>The row of skill series that is kept for this run.</summary>
    private const int CardChapter = 8;

    private readonly RepeatedField<Item> reward_Items = [];

    public override bool showSkillSeries => true;
    protected override bool OffersAdvertRevival => true;

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips)
    {
        reward_Items.AddRange(items ?? []);
        if (!IsOver)
            base.GoOn();
    }

    public override void OnRequestFailed() => GameOver(false);

    protected override void BuildCardPool() => SkillCardManager.Instance.GenerateSkillSeriesBaseOnChapter(CardChapter);

    protected override void OnStageBuilt() =>
        LootManager.Instance.SetLootsToFly(stageInfo.configInfo.dropLootsInDefine!);

    protected override void GoOn() =>
        NetWorkRequest.ReqMazeSpecialPass((int)ChapterType.SkillStone, stageInfo.stage, clear: true, exit: false);

    protected override void ReportEnd() => UIManager.Instance.ShowUIForms<UIGameOver>(reward_Items);
}
