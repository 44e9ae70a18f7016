using protoDef;

/// <summary>One entry of a reward list or of the bag.</summary>
public sealed class ItemData
{
    public ItemDefine itemDefine = null!;
    public int count;

    /// <summary>Set when the entry is a piece of equipment.</summary>
    public EquipInfo? equipInfo;
    public bool equipped;

    /// <summary>The piece is worn and its next level can be paid.</summary>
    public bool canUpgrade;

    /// <summary>The piece lies in the bag while its slot is empty.</summary>
    public bool needEquippedForRedDot;

    public static ItemData Of(int itemID, ulong count) =>
        new() { itemDefine = ItemTool.GetItemDefineByItemID(itemID)!, count = int.CreateSaturating(count) };

    public static ItemData Of(RewardItem reward) => Of(reward.ItemID, reward.ItemNumber);

    public static ItemData Of(Item item) => Of((int)item.ItemID, item.ItemNumber);

    public static ItemData Of(EquipInfo piece) =>
        new()
        {
            itemDefine = ItemTool.GetItemDefineByItemID((int)piece.Type)!,
            count = 1,
            equipInfo = piece,
        };
}
