/// <summary>Lists every chapter with its two challenges.</summary>
public sealed class UIChapterChallenge() : UIBase(UIBaseType.Normal), IListSource
{
    [Authored]
    public SourceList list = null!;

    [Authored]
    public UIChapterChallengeCellView cellView = null!;

    [Authored]
    public MyButton closeBtn = null!;

    private static UIChapterChallengeController Controller => UIChapterChallengeController.Instance;

    /// <summary>
    /// The controller refreshes the window through this reference when the challenge data changes.
    /// </summary>
    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh() => list.Reload();

    /// <summary>
    /// One cell for each chapter in the model. GetCellView indexes the same list, so the indexes it
    /// is given must stay below this count.
    /// </summary>
    public int GetNumberOfCells() => Controller.model.cellViewDataList.Count;

    /// <summary>
    /// Each row is as high as the cell template, whatever its index.
    /// </summary>
    public float GetCellViewSize(int index) => cellView.Transform.Height;

    public ListCell GetCellView(SourceList list, int index)
    {
        var cell = list.TakeCell(cellView);
        cell.SetData(Controller.model.cellViewDataList[index]);
        return cell;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        // The list gets its count, sizes and cells from this window.
        list.Source = this;
    }
}
