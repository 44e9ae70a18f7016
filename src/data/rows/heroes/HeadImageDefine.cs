namespace VeldrinConfig;

/// <summary>A head picture by id.</summary>
[KeyedBy(nameof(ID))]
public sealed class HeadImageDefine
{
    [Column(0)]
    public int ID;

    [Column(1), Names(AssetColumn.Sprite)]
    public string Path = "";
}
