namespace VeldrinConfig;

/// <summary>One floor of the diamond trial.</summary>
[KeyedBy(nameof(Stage))]
public sealed class StageDiamondInfoDefine : CurrencyTrialStageDefine;
