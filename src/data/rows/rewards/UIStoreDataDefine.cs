/*
 * Names a page and its template. The key is text, and goods tiles refer to it through `SubStore`,
 * so renaming a page means editing those tiles.
 */
namespace VeldrinConfig;

/// <summary>One store page.</summary>
[KeyedBy(nameof(SubStoreName))]
public sealed class UIStoreDataDefine
{
    [Column(0)]
    public string SubStoreName = "";

    [Column(1), Names(AssetColumn.Template)]
    public string SubStorePrefabPath = "";

    [Column(2), Translated(FunctionType.Store)]
    public LocalItem LocalItemDes = new();
}
