namespace VeldrinConfig;

/// <summary>One stage of the hero-shard trial at one difficulty.</summary>
[ColumnOrder(
    nameof(Difficulty),
    nameof(Stage),
    nameof(StageExp),
    nameof(MapPath),
    nameof(EnemyList),
    nameof(Skills),
    nameof(DropRewardsCount),
    nameof(DropLoots),
    nameof(AttackCoefficient),
    nameof(HPCoefficient),
    nameof(MapBottomSprite),
    nameof(MapBottomSprite2),
    nameof(ExtraObjects)
)]
public sealed class StageHeroPartInfoDefine : TrialStageDefine
{
    public int Difficulty;

    public List<HeroPartDropInfo> DropRewardsCount = [];
}
