namespace VeldrinConfig;

/// <summary>A floor of a trial that pays in one currency, found by its number.</summary>
public abstract class CurrencyTrialStageDefine : TrialStageDefine
{
    [FirstColumn]
    public int Chapter;

    [ColumnAfter(nameof(Skills))]
    public List<RewardItem> DropRewards = [];
}
