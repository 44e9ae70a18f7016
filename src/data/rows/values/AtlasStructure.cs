namespace VeldrinConfig;

/// <summary>One sprite of one atlas.</summary>
public sealed class AtlasStructure
{
    [Column(0)]
    public string AtlasPath = "";

    [Column(1)]
    public string SpriteName = "";
}
