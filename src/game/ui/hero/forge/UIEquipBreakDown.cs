using protoDef;

/// <summary>Breaks any selection of pieces down into gold and the materials spent on them.</summary>
public sealed class UIEquipBreakDown : UIForgeBase
{
    [Authored]
    public MyButton breakDownButton = null!,
        compoundButton = null!;

    [Authored]
    public RefundPreview breakDownPreviewRoot = null!;

    public override void SetViewToControl() => UIEquipmentController.Instance.UIEquipBreakDown = this;

    /// <summary>The answer lists no rewards, so the preview is shown as what was granted.</summary>
    public void OnEquipmentChanged()
    {
        foreach (var item in breakDownPreviewRoot.previewItems)
            UIShowRewardsController.Instance.Show([item]);
        RefreshView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(breakDownButton, OnBreakDownBtnClicked);
        UIUtils.ButtonAddListener(compoundButton, SwitchTo<UIEquipCompound>);
    }

    protected override List<EquipInfo> SortedBag() => SystemControl.Get<PlayerSystem>().GetBagEquipByQuality();

    protected override void ShowPreview() =>
        breakDownPreviewRoot.CreatePreviewCells(
            Picked.SelectMany(piece => piece.QualityRow.DecompositionBaseItem.Concat(piece.LevelRefund))
        );

    private void OnBreakDownBtnClicked()
    {
        if (Picked.Count > 0)
            NetWorkRequest.ReqEquipBreakDown(Picked.Select(piece => piece.Uuid));
    }
}
