/// <summary>Fills the recycling list with the talent rows, and keeps the learned band at the last talent learned.</summary>
public sealed class UITalentTree : Component, IListSource
{
    // A lantern above this share of the screen's height leaves no room for the panel over it.
    private const float HighestRoomyLantern = 0.6f;
    private const float TappedRowFraction = 0.3f;
    private const float LearnedRowFraction = 0.5f;
    private const float GlideSeconds = 0.2f;

    [Authored]
    public SourceList list = null!;

    [Authored]
    public UITalentRow rowCell = null!;

    [Authored]
    public UITalentBackBound backBound = null!;

    [Authored]
    public UITalentBarsController bars = null!;

    private UITalentModel model = null!;
    private UITalent view = null!;

    public void Init(UITalent page, UITalentModel talents)
    {
        (view, model, list.Source) = (page, talents, this);
        list.ScrollingChanged += _ => view.CloseDetailTalentWindow();
    }

    public int GetNumberOfCells() => model.rowDataList.Count;

    public float GetCellViewSize(int index) => rowCell.Transform.Height;

    public ListCell GetCellView(SourceList from, int index)
    {
        var row = from.TakeCell(rowCell);
        row.SetData(this, model.rowDataList[index]);
        return row;
    }

    public void EnableScroll(bool enable) => list.Draggable = enable;

    /// <summary>Draws the road afresh, with the last talent learned in the middle of the view.</summary>
    public void UpdateTalent()
    {
        EnableScroll(true);
        list.Reload();
        var learned = model.GetLearnedTalentRow();
        list.JumpTo(learned?.index ?? model.rowDataList.Count - 1, LearnedRowFraction);
        backBound.SetPosAndSize(learned is null ? list.Content.Transform.Height : GetPosForBackBound(learned.index));
    }

    public void OnResLevelUp()
    {
        if (model.GetLearnedTalentRow() is { } learned)
        {
            EnableScroll(false);
            backBound.OnResLevelUp(GetPosForBackBound(learned.index), () => EnableScroll(true));
        }
        list.RefreshShownCells();
    }

    public void ShowDetail(UITalentCell cell, int rowIndex)
    {
        view.CloseDetailTalentWindow();
        if (Canvas.ToViewport(cell.Transform.Position).Y > HighestRoomyLantern)
            list.JumpTo(rowIndex, TappedRowFraction, GlideSeconds, () => view.ShowDetailTalentWindow(cell));
        else
            view.ShowDetailTalentWindow(cell);
    }

    private float GetPosForBackBound(int index) => list.EndOf(index) - rowCell.Transform.Height / 2;
}
