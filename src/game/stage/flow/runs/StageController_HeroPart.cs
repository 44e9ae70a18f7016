/*
 * Offers a choice of cards at the first stage, and reports the end under the chosen hero and
 * difficulty.
 */
using Google.Protobuf.Collections;
using protoDef;

/// <summary>The trial for a hero's shards. Its "chapter" is the chosen difficulty.</summary>
public sealed class StageController_HeroPart : StageController
{
    protected override string Music => "Chapter1";

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips) =>
        UIManager.Instance.ShowUIForms<UIGameOver_HeroPart>(items);

    /// <summary>
    /// From stage 2 on, the routine ends without yielding, so play goes on with the cards already
    /// held.
    /// </summary>
    protected override IEnumerator<Wait> OfferStartCards()
    {
        if (stageInfo.stage == 1)
            yield return Wait.For(OfferCards(new CardShowInfo { cardCount = CardsPerChoice }));
    }

    protected override void ReportEnd() =>
        NetWorkRequest.ReqMazeHeroExit(StageManager.Instance.heroID, stageInfo.chapter, success);
}
