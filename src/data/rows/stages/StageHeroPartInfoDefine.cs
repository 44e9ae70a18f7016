namespace VeldrinConfig;

/// <summary>One stage of the hero-shard trial at one difficulty.</summary>
public sealed class StageHeroPartInfoDefine : TrialStageDefine
{
    [FirstColumn]
    public int Difficulty;

    [ColumnAfter(nameof(Skills))]
    public List<HeroPartDropInfo> DropRewardsCount = [];
}
