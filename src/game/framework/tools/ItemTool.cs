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

    /// <summary>Shows a price as "held/needed", in red when it cannot be paid, and gives how many are missing.</summary>
    public static ulong ShowHeldOfNeeded(RewardItem price, Label label)
    {
        var held = SystemControl.Get<PropertySystem>().GetItem(price.ItemID);
        var missing = price.ItemNumber - Math.Min(held, price.ItemNumber);
        label.Text = $"{held}/{price.ItemNumber}";
        label.Color = missing > 0 ? new Color(1, 0, 0) : Color.White;
        return missing;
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
