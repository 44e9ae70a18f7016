namespace VeldrinConfig;

/// <summary>Points at a row of the Localization table.</summary>
public sealed class LocalItem
{
    [Column(0)]
    public FunctionType LocalFunc;

    [Column(1)]
    public int LocalOrder;
}
