namespace VeldrinConfig;

/// <summary>One floor of the gold trial.</summary>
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
public sealed class StageGoldInfoDefine : TrialStageDefine
{
    public int Chapter;

    public List<RewardItem> DropRewards = [];
}
