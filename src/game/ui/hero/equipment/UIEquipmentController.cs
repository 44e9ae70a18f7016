/*
 * Rebuilds the lobby's view of the equipment whenever an event reports a change. A change of
 * equipment refills the bag list, then the worn slots, then the red dots, which read both, and
 * lastly redraws the open windows. A change of materials or hero shards refills their two lists
 * and redraws the page. The page in turn calls UpdatePropertyModifier, which replaces the bonuses
 * on the hero with those of the pieces worn now. Init has to run first, as it subscribes to the
 * events and gives EquippedDictionary its keys.
 */
using protoDef;

/// <summary>Derives the bag, the worn slots, their badges and the hero's equipment bonuses from the player record.</summary>
public sealed partial class UIEquipmentController : BaseController<UIEquipmentController>
{
    public readonly List<ItemData> BagEquipListAsItemData = [];
    public readonly List<ItemData> BagMaterialList = [];
    public readonly List<ItemData> BagHeroPartList = [];

    /// <summary>Has every location as a key.</summary>
    public readonly Dictionary<EquipLocation, ItemData?> EquippedDictionary = [];

    // Each window registers itself when it is first opened.
    public UIEquipment? view;
    public UIEquipmentDetailWindow? detailWindow;
    public UIEquipCompound? UIEquipCompound;
    public UIEquipBreakDown? UIEquipBreakDown;

    /// <summary>The entry that the detail window shows.</summary>
    public ItemData? detailItemData;

    /// <summary>
    /// The bonuses now on the hero. They are kept because removal needs the same values that were
    /// added, and computing them again could differ after a new level or multiplier.
    /// </summary>
    private readonly List<EquipFinalInfo> equipFinalInfoList = [];

    private static PlayerSystem Player => SystemControl.Get<PlayerSystem>();

    private static HeroPropertySystem Hero => SystemControl.Get<HeroPropertySystem>();

    public void Init()
    {
        InitEquippedDictionary();
        EventCenter.AddListener(EventMsgType.MaterialChange, OnItemChange);
        EventCenter.AddListener(EventMsgType.HeroShardsChange, OnItemChange);
        EventCenter.AddListener(EventMsgType.EquipmentChange, OnEquipChange);
        EventCenter.AddListener(EventMsgType.FirstInUIMainScene, OnEquipChange);
        EventCenter.AddListener(EventMsgType.HeroCharacterChanged, OnHeroCharacterChanged);
        EventCenter.AddListener<uint>(EventMsgType.RoleLevelUp, OnRoleLevelUp);
    }

    /// <summary>Shows the detail window again with the piece's new level.</summary>
    public void OnPieceLevelled(EquipInfo piece)
    {
        if (detailItemData is null)
            return;
        // The entry is updated before the window is shown with it, and the animation plays on the
        // window once it shows the new level.
        detailItemData.equipInfo = piece;
        UIManager.Instance.ShowUIForms<UIEquipmentDetailWindow>(detailItemData);
        detailWindow?.PlayUpgradeAnimation();
    }

    public bool NeedEquip(EquipInfo piece) => EquippedDictionary[(EquipLocation)piece.Location] is null;

    public EquipFinalInfo GetEquipFinalInfo(EquipInfo piece)
    {
        var (row, modifier) = (piece.TypeRow, new PropertyModifier());
        modifier[row.AuxiliaryType] += row.Auxiliary;
        // Bonuses add up over the qualities: an Epic piece has the auxiliary, the Rare and the
        // Epic one. The loop starts at Rare because BonusOf gives the auxiliary bonus below that,
        // which was added above.
        for (var quality = EquipQualityType.Rare; (uint)quality <= piece.Quality; quality++)
        {
            var (type, amount) = row.BonusOf(quality);
            modifier[type] += amount;
        }
        // Adds to the entry, since a bonus may be on the same attribute. With a bonus of 5, a main
        // value of 100 and a multiplier of 1.5, the attribute gains 155.
        modifier[row.BaseAttributeType] += piece.MainValue * Hero.CurrentProperty.EquipmentMultiplier;
        return new(piece, modifier, piece.MainValue);
    }

    /// <summary>Applies the worn pieces afresh. Each reads the multiplier that those before it have left.</summary>
    public void UpdatePropertyModifier()
    {
        // All old bonuses go before any new one is computed. Otherwise they would stack, and the
        // multiplier read below would still contain them.
        foreach (var applied in equipFinalInfoList)
            Hero.RemovePropertyModifier(applied.propertyModifier, applyChangeImmediately: true);
        equipFinalInfoList.Clear();
        foreach (var piece in Player.GetWearEquip())
        {
            var final = GetEquipFinalInfo(piece);
            equipFinalInfoList.Add(final);
            Hero.AddPropertyModifier(final.propertyModifier, applyChangeImmediately: true, inCombatScene: false);
        }
    }

    private static void ListHeld(List<ItemData> list, ItemType type)
    {
        list.Clear();
        var held = SystemControl.Get<PropertySystem>().GetItemDicByType((int)type);
        // Items used up may remain in the record with a count of 0, and get no cell.
        list.AddRange(held.Where(item => item.Value > 0).Select(item => ItemData.Of(item.Key, item.Value)));
    }

    private void OnHeroCharacterChanged() => view?.RefreshProperty();

    private void OnRoleLevelUp(uint heroID) => view?.RefreshProperty();

    private void OnItemChange()
    {
        ListHeld(BagMaterialList, ItemType.Material);
        ListHeld(BagHeroPartList, ItemType.Heroshards);
        // The lists are refilled even when the page is closed or was never opened; only the redraw
        // needs it open.
        if (view is { closed: false })
            view.RefreshView();
    }

    private void OnEquipChange()
    {
        BagEquipListAsItemData.Clear();
        BagEquipListAsItemData.AddRange(Player.GetBagEquipByQualityGreaterLevel().Select(ItemData.Of));
        UpdateEquippedItems();
        // Comes after the worn slots are updated, because NeedEquip looks for empty ones there.
        CheckRedDot();

        // The forge windows are opened from the equipment page, and redraw only while it is open.
        if (view is not { closed: false })
            return;
        if (UIEquipCompound is { closed: false })
            UIEquipCompound.RefreshView();
        // A window that is already on its way out isn't redrawn.
        if (UIEquipBreakDown is { closed: false, isClosing: false })
            UIEquipBreakDown.OnEquipmentChanged();
        view.RefreshView();
    }

    private void InitEquippedDictionary()
    {
        foreach (var location in Enum.GetValues<EquipLocation>())
            EquippedDictionary[location] = null;
    }

    private void UpdateEquippedItems()
    {
        // Empties all slots first, so that a piece taken off doesn't linger in its old one.
        InitEquippedDictionary();
        foreach (var piece in Player.GetWearEquip())
        {
            var worn = ItemData.Of(piece);
            worn.equipped = true;
            // At its highest level a piece has no next price, and so never counts as upgradable.
            // Otherwise the player must hold the whole price.
            worn.canUpgrade = piece.NextLevelPrice is { } price && SystemControl.Get<PropertySystem>().CheckItem(price);
            EquippedDictionary[(EquipLocation)piece.Location] = worn;
        }
    }

    private void CheckRedDot()
    {
        // Entries of this list are made from pieces, so equipInfo is set. The flag also lights the
        // dot on the piece's own cell.
        foreach (var entry in BagEquipListAsItemData)
            entry.needEquippedForRedDot = NeedEquip(entry.equipInfo!);
        // Lit when a piece in the bag could fill an empty slot, or when a worn piece can be
        // levelled. A better piece for a filled slot doesn't light it.
        RedDotController.Instance.Light(
            "Equipment/EquipmentDot",
            BagEquipListAsItemData.Exists(entry => entry.needEquippedForRedDot)
                || EquippedDictionary.Values.Any(worn => worn is { canUpgrade: true })
        );
        CheckCompoundRedDot();
    }
}
