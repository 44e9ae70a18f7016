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
}
