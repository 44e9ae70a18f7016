/// <summary>One recycled row of the road: a talent, perhaps an evolution, and the signpost where a chapter begins.</summary>
public sealed class UITalentRow : ListCell
{
    [Authored]
    public UITalentCell leftCell = null!,
        rightCell = null!;

    [Authored]
    public UITalentBound talentBound = null!;

    /// <summary>The rows take turns to show one of these by the wayside.</summary>
    [Authored]
    public Node[] scenery = [];

    private UITalentModel.UITalentRowData data = null!;
    private UITalentTree tree = null!;
    private UITalentBar? leftBar;
    private UITalentBar? rightBar;

    private bool HasLeftBar => !data.isBottomRow;

    private bool HasRightBar => !data.isBottomRow && data.belongedRightCellData is { isLastCell: false };

    public void SetData(UITalentTree owner, UITalentModel.UITalentRowData row)
    {
        ClearBars();
        (tree, data) = (owner, row);
        leftCell.Init(this, row.leftCellData);
        rightCell.Init(this, row.rightCellData);
        ShowBound();
        foreach (var (i, piece) in scenery.Index())
            piece.Active = !row.isBound && i == row.index % scenery.Length;
    }

    public void OnCellTapped(UITalentCell cell) => tree.ShowDetail(cell, data.index);

    public override void RefreshCellView()
    {
        SetBars();
        leftCell.UpdateState();
        rightCell.UpdateState();
    }

    protected override void OnDisable() => ClearBars();

    private void ShowBound()
    {
        if (data.isBound)
            talentBound.SetTarget(data.chapterNeed);
        else
            talentBound.Clear();
    }

    // Not before the list has placed the row, because the bars lie in a layer of their own.
    private void SetBars()
    {
        if (HasLeftBar)
            (leftBar ??= tree.bars.GetBar(leftCell.Transform, isLeft: true)).SetYellowBar(data.leftCellData.HasLearned);
        if (HasRightBar)
            (rightBar ??= tree.bars.GetBar(rightCell.Transform, isLeft: false)).SetYellowBar(
                data.belongedRightCellData!.HasLearned
            );
    }

    private void ClearBars()
    {
        leftBar?.Clear();
        rightBar?.Clear();
        leftBar = rightBar = null;
    }
}
