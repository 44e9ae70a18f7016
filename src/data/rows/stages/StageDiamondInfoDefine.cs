namespace VeldrinConfig;

/// <summary>One floor of the diamond trial.</summary>
[KeyedBy(nameof(Stage))]
[ColumnOrder(
    nameof(Chapter),
    nameof(Stage),
    nameof(StageExp),
    nameof(MapPath),
    nameof(EnemyList),
    nameof(Skills),
    nameof(DropRewards),
    nameof(DropLoots),
    nameof(AttackCoefficient),
    nameof(HPCoefficient),
    nameof(MapBottomSprite),
    nameof(MapBottomSprite2),
    nameof(ExtraObjects)
)]
public sealed class StageDiamondInfoDefine : TrialStageDefine
{
    public int Chapter;

    public List<RewardItem> DropRewards = [];
}
