/*
 * Offers its cards at the start, and treats the first cleared stage as the whole run won.
 */
using Google.Protobuf.Collections;
using protoDef;

/// <summary>One floor of the diamond trial.</summary>
public sealed class StageController_Diamond : StageController
{
    private const int CardsOffered = 6;

    protected override string Music => "Chapter1";

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips) =>
        UIManager.Instance.ShowUIForms<UIGameOver_Diamond>(items);

    protected override void SetOneStageData(StageDefine row)
    {
        base.SetOneStageData(row);
        // Replaces the map number that the server's entry answer put here. The cast holds because
        // FindStages gives a diamond run diamond rows.
        stageInfo.chapter = ((StageDiamondInfoDefine)row).Chapter;
    }

    protected override IEnumerator<Wait> OfferStartCards() =>
        OfferCards(new CardShowInfo { cardCount = CardsOffered, multipleSelect = true });

    protected override void GoOn() => GameOver(true);

    /// <summary>
    /// Leaves the trial on a win as well as on a defeat.
    /// </summary>
    protected override void ReportEnd() =>
        NetWorkRequest.ReqMazeSpecialPass((int)ChapterType.Diamond, stageInfo.stage, success, exit: true);
}
