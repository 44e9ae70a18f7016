/*
 * Draws one cell from an ItemData or a bare EquipInfo. Both InitData overloads pass through Fill,
 * which stores the data, clears the marks and the click handler, and draws the piece if there is
 * one, otherwise the item. An owner must therefore set onClicked and the toggle after InitData. A
 * click hands over the cell itself, from which the listener reads what was clicked.
 */
using protoDef;

/// <summary>A cell that shows a piece of equipment with its level, or a stack of items with its count.</summary>
public sealed class UIEquipItem : Component, IResetable
{
    private const float DisabledAlpha = 0.5f;

    [Authored]
    public MyButton? EquipDetailBtn;

    [Authored]
    public Image EquipBg = null!,
        EquipIcon = null!;

    [Authored]
    public Label EquipLevel = null!,
        countText = null!;

    [Authored]
    public Node toggleIcon = null!;

    [Authored]
    public Node? redDot_CanEquip;

    /// <summary>Filling the cell forgets it.</summary>
    public Action<UIEquipItem>? onClicked;

    public EquipInfo? cacheEquipInfo { get; private set; }
    public ItemData? _itemData { get; private set; }
    public bool isEquipment => cacheEquipInfo is not null;
    public bool toggle => toggleIcon.Active;

    /// <summary>Null hides the cell.</summary>
    public void InitData(ItemData? item)
    {
        // An entry that carries a piece fills both fields, and is drawn as equipment.
        Fill(item, item?.equipInfo);
        // Set after Fill, which puts the dot out. The flag comes from UIEquipmentController, which
        // sets it on bag pieces whose slot is empty.
        redDot_CanEquip?.Active = item is { equipInfo: not null, needEquippedForRedDot: true };
    }

    /// <summary>Null hides the cell.</summary>
    public void InitData(EquipInfo? piece) => Fill(null, piece);

    public void SetToggle(bool on) => toggleIcon.Active = on;

    public bool Toggle() => toggleIcon.Active = !toggle;

    public void EnableSelf(bool enable)
    {
        // A disabled cell is half transparent and lets no clicks through. Filling the cell doesn't
        // undo this, so the caller has to enable it again.
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.TakesPointer) = (enable ? 1 : DisabledAlpha, enable);
    }

    /// <summary>Leaves an empty frame.</summary>
    public void ClearContent()
    {
        (_itemData, cacheEquipInfo) = (null, null);
        // The node stays active and the click handler stays set, so a listener can receive a cell
        // whose data are both null.
        EquipIcon.Node.Active = EquipLevel.Node.Active = countText.Node.Active = false;
        EquipBg.Sprite = ItemQualityColorTool.GetItemQualityColorSprite_Rectangle((int)EquipQualityType.Normal);
    }

    public void OnReset() => Transform.LocalScale = Vector2.One;

    protected override void OnCreate()
    {
        // Cells without a button are for display and never raise onClicked.
        if (EquipDetailBtn is not null)
            UIUtils.ButtonAddListener(EquipDetailBtn, ClickEquipDetailBtn);
    }

    private void ClickEquipDetailBtn() => onClicked?.Invoke(this);

    private void Fill(ItemData? item, EquipInfo? piece)
    {
        Node.Active = item is not null || piece is not null;
        (_itemData, cacheEquipInfo, onClicked) = (item, piece, null);
        redDot_CanEquip?.Active = false;
        SetToggle(false);
        if (piece is not null)
            SetEquipData(piece);
        else if (item is not null)
            SetItemData(item);
    }

    private void SetEquipData(EquipInfo piece)
    {
        // The number of an equipment type serves as the item ID of its icon.
        Show(ItemTool.GetSpriteByItemID((int)piece.Type), (int)piece.Quality);
        EquipLevel.Text = Localization.Format("EquipLevel", piece.Level);
    }

    private void SetItemData(ItemData item)
    {
        // Stacks take a fixed frame, whatever the item.
        Show(AtlasManager.Instance.LoadSpriteByAtlas(item.itemDefine.icon), (int)EquipQualityType.Excellent);
        countText.Text = $"{item.count}";
        MyLog.Log($"初始化cell材料{item.itemDefine.Id};;");
    }

    /// <summary>
    /// Reads isEquipment to choose between level and count, so Fill has to store the piece before
    /// it draws.
    /// </summary>
    private void Show(Sprite? icon, int quality)
    {
        EquipIcon.Node.Active = true;
        EquipIcon.Sprite = icon;
        EquipBg.Sprite = ItemQualityColorTool.GetItemQualityColorSprite_Rectangle(quality);
        (EquipLevel.Node.Active, countText.Node.Active) = (isEquipment, !isEquipment);
    }
}
