/*
 * Plays one floor, then strips the hero and ends the run as won, so that a next floor starts
 * without the skills of the last. The card pool is rebuilt as the stage is built, before the start
 * cards are drawn from it.
 */
using Google.Protobuf.Collections;
using protoDef;
using Veldrin.SkillSystem;

/// <summary>One floor of the gold trial. Its result screen may start the next floor, with a fresh hero.</summary>
public sealed class StageController_Gold : StageController
{
    private const int CardsOffered = 6;

    protected override string Music => "Chapter1";

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips) =>
        UIManager.Instance.ShowUIForms<UIGameOver_Gold>(items);

    protected override void SetOneStageData(StageDefine row)
    {
        base.SetOneStageData(row);
        stageInfo.chapter = ((StageGoldInfoDefine)row).Chapter;
    }

    protected override void OnStageBuilt()
    {
        BuildCardPool();
        PoolManager.Instance.CollectAll<SkillDeployer>();
    }

    protected override IEnumerator<Wait> OfferStartCards() =>
        OfferCards(
            new CardShowInfo
            {
                cardCount = CardsOffered,
                multipleSelect = true,
                banFinalSkill = true,
            }
        );

    /// <summary>
    /// The order matters: pooled objects and skills go before the maximum health is refreshed, and
    /// GameOver comes last, once the hero is reset.
    /// </summary>
    protected override void GoOn()
    {
        playerChar.charProperty.Heal(1f, show: true);
        PoolManager.Instance.ClearAll();
        playerChar.SkillManager.ClearAllSkills();
        playerChar.UpdateMaxHp();
        GameOver(true);
    }

    /// <summary>
    /// A win keeps the trial open for a next floor; a defeat leaves it.
    /// </summary>
    protected override void ReportEnd() =>
        NetWorkRequest.ReqMazeSpecialPass((int)ChapterType.Gold, stageInfo.stage, success, exit: !success);
}
