namespace VeldrinConfig;

/// <summary>One step of the elite growth fund.</summary>
[KeyedBy(nameof(ID))]
public sealed class HighGrowthFundDefine : GrowthFundDefine;
