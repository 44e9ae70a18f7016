/// <summary>The growth funds, one to a tab, each a list of chapter milestones.</summary>
public sealed class UIGrowthFund : UIBase
{
    [Authored]
    public ItemList mLoopListView = null!;

    [Authored]
    public MyButton GrowUpBtn = null!,
        EliteBtn = null!,
        CloseBtn = null!;

    [Authored]
    public Node GrowUpTopBg = null!,
        EliteTopBg = null!;

    private static GrowthFundController Funds => GrowthFundController.Instance;
    private static int RowCount => GrowthFundController.RowsOf(Funds.ShownFund).Count;

    public override void SetViewToControl() => Funds.UIGrowthFund = this;

    public override void Refresh() => ClickGrowUpBtn();

    /// <summary>
    /// For changes within the same tab, such as a claim: the rows are set again but the player
    /// keeps the scroll position.
    /// </summary>
    public void RefreshLoopListView() => mLoopListView.SetCount(RowCount, backToStart: false);

    public void RefreshLoopListViewWithFirstIndexAndPos() => mLoopListView.SetCount(RowCount);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
        UIUtils.ButtonAddListener(GrowUpBtn, ClickGrowUpBtn);
        UIUtils.ButtonAddListener(EliteBtn, ClickEliteBtn);
        // The list starts empty; Refresh selects the grow-up tab, and that gives it its real
        // count.
        mLoopListView.Init(0, OnGetItemByIndex);
    }

    private void ClickGrowUpBtn() => SelectTab(growUp: true);

    private void ClickEliteBtn() => SelectTab(growUp: false);

    private void SelectTab(bool growUp)
    {
        // The flag comes first because RowCount and each cell's Init read the shown fund from it.
        // Setting it after the list is refilled would draw the other fund's rows.
        Funds.GrowUpFund = GrowUpTopBg.Active = growUp;
        EliteTopBg.Active = !growUp;
        UIUtils.SelectTab(growUp ? GrowUpBtn : EliteBtn, GrowUpBtn, EliteBtn);
        RefreshLoopListViewWithFirstIndexAndPos();
    }

    private ListCell? OnGetItemByIndex(int index)
    {
        // An index outside the table gets no cell.
        if (index < 0 || index >= RowCount)
            return null;
        var cell = mLoopListView.TakeCell("GrowthFundItem");
        // List positions count from 0 and row ids from 1, so position 0 shows id 1. This needs the
        // ids of both fund tables to run from 1 to the row count without gaps, as the cell's
        // lookup throws on a missing id.
        cell.Node.Require<GrowthFundItem>().Init(index + 1);
        return cell;
    }
}
