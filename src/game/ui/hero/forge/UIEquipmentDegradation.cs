/*
 * Previews and requests the return of a piece to level 1. Refresh shows the piece beside a level 1
 * copy and lists the refund, and the button sends the piece's Uuid.
 */
using protoDef;

/// <summary>Takes a piece back to level 1 for a refund. Its data is the piece's <see cref="EquipInfo"/>.</summary>
public sealed class UIEquipmentDegradation() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public UIEquipItem targetEquipItem = null!,
        resultItem = null!;

    [Authored]
    public RefundPreview previewItemsRoot = null!;

    [Authored]
    public MyButton degradeBtn = null!,
        closeBtn = null!;

    private EquipInfo targetEquip => (EquipInfo)data!;

    private bool HasLevels => targetEquip.Level > 1;

    public override void Refresh()
    {
        targetEquipItem.InitData(targetEquip);
        // The level is lowered on a new EquipInfo, so the player's own piece keeps its level.
        resultItem.InitData(new EquipInfo(targetEquip) { Level = 1 });
        degradeBtn.Interactable = HasLevels;
        PreviewDegrade();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(degradeBtn, OnDegradeBtnClicked);
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }

    /// <summary>
    /// A piece at level 1 gets an empty list, which makes the preview show its empty note.
    /// </summary>
    private void PreviewDegrade() => previewItemsRoot.CreatePreviewCells(HasLevels ? targetEquip.LevelRefund : []);

    private void OnDegradeBtnClicked()
    {
        if (HasLevels)
            NetWorkRequest.ReqEquipDowngrade(targetEquip.Uuid);
        // Both windows close without waiting for the answer, so neither stays open showing the old
        // level.
        CloseUIBase();
        UIManager.Instance.CloseUIForms<UIEquipmentDetailWindow>();
    }
}
