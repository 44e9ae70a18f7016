/// <summary>What the item table says of an item id.</summary>
public static class ItemTool
{
    public static ItemDefine? GetItemDefineByItemID(int itemID) => ConfigHelper.tableConfig.GetItemById(itemID);

    public static ItemType GetItemTypeByItemID(int itemID) =>
        GetItemDefineByItemID(itemID)?.ItemTypeID ?? ItemType.Other;

    public static AtlasStructure? GetAtlasStructureByItemID(int itemID) => GetItemDefineByItemID(itemID)?.icon;

    public static Sprite? GetSpriteByItemID(int itemID) =>
        AtlasManager.Instance.LoadSpriteByAtlas(GetAtlasStructureByItemID(itemID));

    /// <summary>Shows an amount of an item as its icon and its number.</summary>
    public static void Show(RewardItem amount, Image icon, Label number)
    {
        icon.Sprite = GetSpriteByItemID(amount.ItemID);
        number.Text = amount.ItemNumber.ToString();
    }
}

/// <summary>The frames that show an item's quality.</summary>
public static class ItemQualityColorTool
{
    public static Sprite? GetItemQualityColorSprite_Rectangle(int quality) => Frame(quality, row => row.QualitySprite1);

    public static Sprite? GetItemQualityColorSprite_Circle(int quality) => Frame(quality, row => row.QualitySprite2);

    public static Sprite? SignInEquipQualityColorSprite_Rectangle(int quality) =>
        Frame(quality, row => row.SignInEquip);

    private static Sprite? Frame(int quality, Func<EquipQualityDefine, AtlasStructure> column) =>
        ConfigHelper.tableConfig.GetEquipQualityByQuality((EquipQualityType)quality) is { } row
            ? AtlasManager.Instance.LoadSpriteByAtlas(column(row))
            : null;
}
