namespace VeldrinConfig;

/// <summary>One stage of the skill-stone run; consecutive rows of one chapter form a group.</summary>
[ColumnOrder(
    nameof(Chapter),
    nameof(Stage),
    nameof(StageExp),
    nameof(MapPath),
    nameof(EnemyList),
    nameof(NPCList),
    nameof(TurnTable),
    nameof(DropRewards),
    nameof(ExtraDropLoots),
    nameof(DropLoots),
    nameof(AttackCoefficient),
    nameof(HPCoefficient),
    nameof(AtkRatioBaseOnPlayerHP),
    nameof(HPRatioBaseOnPlayerAtk),
    nameof(MapBottomSprite),
    nameof(MapBottomSprite2),
    nameof(ExtraObjects),
    nameof(PriceCoefficient),
    nameof(GamblerMaxHpAdd),
    nameof(GamblerMaxHpMinus),
    nameof(TraderPrice)
)]
public sealed class StageRandomPoolDefine : EncounterStageDefine
{
    public float AtkRatioBaseOnPlayerHP;

    public float HPRatioBaseOnPlayerAtk;
}
