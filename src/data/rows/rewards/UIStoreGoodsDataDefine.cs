/*
 * Places shop offers on a store page and gives the tile its texts, pictures and template. What an
 * offer costs and contains stays in `ShopDefine`.
 */
namespace VeldrinConfig;

/// <summary>One goods tile of the store.</summary>
[KeyedBy(nameof(ID))]
public sealed class UIStoreGoodsDataDefine
{
    [Column(0)]
    public int ID;

    /// <summary>
    /// A list, so one tile can stand for several offers; each entry must be a `ShopIndex`.
    /// </summary>
    [Column(1), RefersTo<ShopDefine>]
    public List<int> GoodsID = [];

    /// <summary>
    /// Matches `SubStoreName`, the text key of the page.
    /// </summary>
    [Column(2), RefersTo<UIStoreDataDefine>]
    public string SubStore = "";

    [Column(3)]
    public string GoodsName = "";

    [Column(4)]
    public string GoodsDes = "";

    [Column(5), Translated(FunctionType.Store, nameof(GoodsName))]
    public LocalItem LocalGoodsName = new();

    [Column(6), Translated(FunctionType.Store, nameof(GoodsDes))]
    public LocalItem LocalGoodsDes = new();

    [Column(7)]
    public AtlasStructure BGAtlas = new();

    [Column(8), Names(AssetColumn.Sprite)]
    public string BGSprite = "";

    [Column(9), Names(AssetColumn.Template)]
    public string PrefabPath = "";

    [Column(10)]
    public AtlasStructure GoodsAtlas = new();

    [Column(11)]
    public int RequireChapter;
}
