namespace VeldrinConfig;

/// <summary>The localized name shown for a stage of a chapter.</summary>
public sealed class MapTapeDefine
{
    [Column(0)]
    public int Chapter;

    [Column(1)]
    public int Stage;

    [Column(2), Translated(FunctionType.MapTape)]
    public LocalItem LoacalName = new();
}
