using protoDef;

/// <summary>A window in which pieces are picked from the bag, which can be filtered by quality.</summary>
public abstract class UIForgeBase : UIBase
{
    private const int AllQualities = -1;

    [Authored]
    public ItemList bag = null!;

    [Authored]
    public MyButton closeButton = null!,
        filterSelectBtn = null!;

    /// <summary>All qualities, then each one from the lowest.</summary>
    [Authored]
    public MyButton[] filterBtns = [];

    [Authored]
    public Node filterBtnsRoot = null!,
        emptyNote = null!;

    private List<EquipInfo> listed = [];
    private int filter;

    /// <summary>In the order of picking. The filter may hide some of them.</summary>
    protected List<EquipInfo> Picked { get; } = [];

    public override void Refresh()
    {
        Node.SetAsLastSibling();
        filter = AllQualities;
        RefreshView();
    }

    /// <summary>Drops the picks and lists the bag afresh.</summary>
    public void RefreshView()
    {
        Filter(filter);
        ClearView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeButton, CloseUIBase);
        InitFilter();
    }

    protected abstract List<EquipInfo> SortedBag();

    /// <summary>A piece that is not picked yet was tapped; true picks it.</summary>
    protected virtual bool TryPick(EquipInfo piece) => true;

    /// <summary>A piece that is not offered is dimmed and takes no taps.</summary>
    protected virtual bool IsOffered(EquipInfo piece) => true;

    protected abstract void ShowPreview();

    protected void ShowPicks()
    {
        foreach (var cell in bag.ShownCells)
            Mark(cell.Node.Require<UIEquipItem>());
        ShowPreview();
    }

    protected void ClearView()
    {
        Picked.Clear();
        ShowPicks();
    }

    protected void SwitchTo<T>()
        where T : UIForgeBase
    {
        UIManager.Instance.ShowUIForms<T>();
        CloseUIBase();
    }

    private void InitFilter()
    {
        UIUtils.ButtonAddListener(filterSelectBtn, OnFilterBtnClicked);
        foreach (var (i, button) in filterBtns.Index())
            UIUtils.ButtonAddListener(button, () => Filter(AllQualities + i));
    }

    private void OnFilterBtnClicked() => filterBtnsRoot.Active = !filterBtnsRoot.Active;

    private void Filter(int quality)
    {
        filter = quality;
        filterBtnsRoot.Active = false;
        filterSelectBtn.Node.GetInChildren<Label>()!.Text = Localization.Get(
            quality == AllQualities ? "All" : $"EquipQuality/{(EquipQualityType)quality}"
        );
        UpdateEquipItems();
    }

    private void UpdateEquipItems()
    {
        listed = SortedBag().FindAll(piece => filter == AllQualities || piece.Quality == filter);
        emptyNote.Active = listed.Count == 0;
        bag.Init(listed.Count, Provide);
    }

    private ListCell Provide(int index)
    {
        var cell = bag.TakeCell("Cell");
        var item = cell.Node.Require<UIEquipItem>();
        item.InitData(listed[index]);
        item.onClicked = OnCellBeClicked;
        Mark(item);
        return cell;
    }

    private void Mark(UIEquipItem cell)
    {
        cell.SetToggle(Picked.Contains(cell.cacheEquipInfo!));
        cell.EnableSelf(IsOffered(cell.cacheEquipInfo!));
    }

    private void OnCellBeClicked(UIEquipItem cell)
    {
        if (cell.cacheEquipInfo is not { IsTopQuality: false } piece)
            return;
        if (!Picked.Remove(piece) && TryPick(piece))
            Picked.Add(piece);
        ShowPicks();
    }
}
