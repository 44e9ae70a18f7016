/// <summary>One of the six places where the hero wears equipment.</summary>
public sealed class UIEquipmentSlot : Component
{
    [Authored]
    public EquipLocation equipLocation;

    [Authored]
    public Image equipBg = null!,
        equipIcon = null!;

    [Authored]
    public Label equipLevelText = null!;

    [Authored]
    public Node noneIcon = null!,
        canUpgradeIcon = null!;

    public ItemData? itemData { get; private set; }

    /// <summary>
    /// Null empties the slot. The piece is then null too, so the placeholder shows, and the icon,
    /// level and upgrade mark are hidden.
    /// </summary>
    public void SetData(ItemData? worn)
    {
        itemData = worn;
        var piece = worn?.equipInfo;
        noneIcon.Active = piece is null;
        equipIcon.Node.Active = equipLevelText.Node.Active = piece is not null;
        canUpgradeIcon.Active = worn is { canUpgrade: true };
        // An empty slot gets the same background as a piece of quality 0.
        equipBg.Sprite = ItemQualityColorTool.GetItemQualityColorSprite_Circle((int)(piece?.Quality ?? 0));
        // The old icon and level text may stay, since their nodes were switched off above.
        if (piece is null)
            return;
        equipIcon.Sprite = ItemTool.GetSpriteByItemID((int)piece.Type);
        equipLevelText.Text = Localization.Format("EquipLevel", piece.Level);
    }

    protected override void OnCreate() => UIUtils.ButtonAddListener(Node.Require<MyButton>(), OnTapped);

    private void OnTapped()
    {
        // An empty slot opens nothing, because the detail window cannot draw without an entry.
        if (itemData is not null)
            UIManager.Instance.ShowUIForms<UIEquipmentDetailWindow>(itemData);
    }
}
