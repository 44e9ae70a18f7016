/*
 * Gives the id, texts, type and icons that the other tables rely on when they name an item.
 * `EquipTypeDefine`, `ItemSetDefine` and `SignInConfigDefine` refer to `Id`, so removing or
 * renumbering a row leaves their references without a target.
 */
namespace VeldrinConfig;

/// <summary>A currency, material, shard or kind of equipment.</summary>
[KeyedBy(nameof(Id))]
public sealed class ItemDefine
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public string Name = "";

    [Column(2), Translated(FunctionType.Item, nameof(Name))]
    public LocalItem LocalName = new();

    [Column(3)]
    public string Description = "";

    [Column(4), Translated(FunctionType.Item, nameof(Description))]
    public LocalItem LocalDescription = new();

    [Column(5)]
    public ItemType ItemTypeID;

    [Column(6)]
    public AtlasStructure icon = new();

    [Column(7)]
    public AtlasStructure lootIcon = new();
}
