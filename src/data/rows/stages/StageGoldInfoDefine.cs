namespace VeldrinConfig;

/// <summary>One floor of the gold trial.</summary>
[KeyedBy(nameof(Stage))]
public sealed class StageGoldInfoDefine : CurrencyTrialStageDefine;
