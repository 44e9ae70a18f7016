namespace VeldrinConfig;

/// <summary>One stage of a chapter; a chapter's rows stand in stage order.</summary>
[ColumnOrder(
    nameof(Chapter),
    nameof(Stage),
    nameof(MapSize),
    nameof(InitPos),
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
public sealed class StageInfoDefine : EncounterStageDefine
{
    public Vec2 MapSize = new();

    public Vec2 InitPos = new();

    public int Progress;

    public int StageMoney;

    public List<RandomEquip> DropEquips = [];
}
