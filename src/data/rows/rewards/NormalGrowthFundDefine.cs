namespace VeldrinConfig;

/// <summary>One step of the normal growth fund.</summary>
[KeyedBy(nameof(ID))]
public sealed class NormalGrowthFundDefine : GrowthFundDefine;
