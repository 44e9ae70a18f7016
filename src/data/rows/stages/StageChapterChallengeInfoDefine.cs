namespace VeldrinConfig;

/// <summary>One stage of a chapter challenge.</summary>
[ColumnOrder(
    nameof(Chapter),
    nameof(Stage),
    nameof(Progress),
    nameof(StageExp),
    nameof(StageMoney),
    nameof(MapPath),
    nameof(EnemyList),
    nameof(NPCList),
    nameof(TurnTable),
    nameof(DropRewards),
    nameof(ExtraDropLoots),
    nameof(DropEquips),
    nameof(DropLoots),
    nameof(AttackCoefficient),
    nameof(HPCoefficient),
    nameof(MapBottomSprite),
    nameof(MapBottomSprite2),
    nameof(ExtraObjects),
    nameof(PriceCoefficient),
    nameof(GamblerMaxHpAdd),
    nameof(GamblerMaxHpMinus),
    nameof(TraderPrice)
)]
public sealed class StageChapterChallengeInfoDefine : EncounterStageDefine
{
    public int Progress;

    public int StageMoney;

    public List<RandomEquip> DropEquips = [];
}
