namespace VeldrinConfig;

/// <summary>The picture that a hero holds for one weapon.</summary>
[KeyedBy(nameof(ID))]
public sealed class SpineChangeSkinDefine
{
    [Column(0)]
    public int ID;

    [Column(1), Names(AssetColumn.Sprite)]
    public string Path = "";
}
