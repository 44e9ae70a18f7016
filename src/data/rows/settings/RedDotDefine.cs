namespace VeldrinConfig;

/// <summary>One node of the red-dot tree of the lobby.</summary>
[KeyedBy(nameof(moduleID))]
public sealed class RedDotDefine
{
    [Column(0)]
    public int moduleID;

    [Column(1)]
    public ModuleType moduleType;

    [Column(2)]
    public string path = "";
}
