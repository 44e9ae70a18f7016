/// <summary>A long list in titled sections, drawn with one row of cells more than fits the view.</summary>
/// <remarks>Set the actions, add each section with <c>CreatData</c>, then call <see cref="Refresh"/>.</remarks>
public abstract partial class MyScrollViewBase<T> : Component
    where T : class
{
    private const int PagesInUse = 2;

    [Authored]
    public MyScrollType MyScrollType;

    [Authored]
    public MyAlignment MyAlignment;

    [Authored]
    public MyViewType MyViewType;

    [Authored]
    public Edges Padding;

    [Authored]
    public Vector2 Spacing;

    [Authored]
    public Transform? PageCell,
        ItemCell,
        TitleCell;

    [Authored]
    public bool isUsingTitle;

    /// <summary>Seconds between the rows that appear after a refresh.</summary>
    [Authored]
    public float DelayLoadTime = 0.02f;

    /// <summary>Items in a row, a column or a page.</summary>
    [Authored]
    public int EachColCount = 1;

    /// <summary>Fills a cell; no item means an empty slot.</summary>
    public Action<Node, T?>? SetItemDataAction;

    /// <summary>Fills and shows the title of a section.</summary>
    public Action<Node, int>? SetTitleDataAction;
    public Action? NoDataAction;

    /// <summary>The cells, or the pages, in the order of the rows that they show.</summary>
    private readonly List<Node> _CellList = [];
    private readonly List<Node> _TitleList = [];
    private ScrollView? mScrollRect;
    private Transform mContentRect = null!;
    private Routine? filling;
    private int CreatCellColMax;
    private int t_RowOrCol;
    private int firstIndex;
    private int lastIndex;

    public List<ScrollData<T>> scrollDatas { get; } = [];

    private bool IsPaged => MyViewType == MyViewType.Page;
    private int CellsPerRow => IsPaged ? 1 : EachColCount;

    public void CreatData(List<T> items, string titleName = "", Sprite? sprite = null)
    {
        scrollDatas.Add(new(items, titleName, sprite));
        CountRows();
    }

    public void CreatData<TKey>(IReadOnlyDictionary<TKey, T> items, string titleName = "", Sprite? sprite = null) =>
        scrollDatas.Add(new([.. items.Values], titleName, sprite));

    /// <summary>Makes the cells. The first refresh does this by itself.</summary>
    public void Init()
    {
        if (mScrollRect is not null)
            return;
        ItemCell?.Node.Active = false;
        mScrollRect = Node.Require<ScrollView>();
        mScrollRect.Moved += OnScrollMove;
        mContentRect = mScrollRect.Content.Transform;
        Measure(mScrollRect);

        var model = (IsPaged ? PageCell : ItemCell) ?? throw new InvalidOperationException($"{this} has no cell.");
        for (var i = 0; i < CreatCellColMax * CellsPerRow; i++)
            _CellList.Add(CopyIntoContent(model, TopLeft));
    }

    /// <summary>Lays the list out afresh, from its start.</summary>
    public void Refresh()
    {
        Init();
        filling?.Stop();
        CountRows();
        t_RowOrCol = scrollDatas.Sum(section => section.AllColCount);
        var rows = Math.Min(CreatCellColMax, t_RowOrCol);
        (firstIndex, lastIndex) = (0, rows - 1);
        mScrollRect!.Stop();
        mContentRect.AnchoredPosition = Vector2.Zero;
        SizeContent();
        foreach (var node in _CellList.Concat(_TitleList))
            node.Active = false;

        if (rows == 0)
            NoDataAction?.Invoke();
        filling = Jobs.Start(SetCell(mScrollRect, rows));
        if (isUsingTitle)
            SetTitle();
    }

    /// <summary>Moves the rows that have left the view to its other end.</summary>
    public virtual void OnScrollMove(float position)
    {
        var scrolled = IsVertical ? mContentRect.AnchoredPosition.Y : -mContentRect.AnchoredPosition.X;
        while (lastIndex + 1 < t_RowOrCol && scrolled > StartOfRow(firstIndex + 1))
        {
            firstIndex++;
            MoveRow(from: 0, to: _CellList.Count - 1, ++lastIndex);
        }
        while (firstIndex > 0 && scrolled < StartOfRow(firstIndex))
        {
            lastIndex--;
            MoveRow(from: _CellList.Count - 1, to: 0, --firstIndex);
        }
    }

    /// <summary>The section that holds a row, or -1 beyond the last row.</summary>
    public int GetPlaceDataIndex(int row)
    {
        for (var section = 0; section < scrollDatas.Count; section++)
        {
            row -= scrollDatas[section].AllColCount;
            if (row < 0)
                return section;
        }
        return -1;
    }

    /// <summary>From an index that counts the slots of all sections to one within this section.</summary>
    public int GetObjectToPlaceDataIndex(int section, int index) => index - RowsBefore(section) * EachColCount;

    protected override void OnDestroy() => filling?.Stop();

    private void CountRows()
    {
        foreach (var section in scrollDatas)
            section.AllColCount = (section.ListData.Count + EachColCount - 1) / EachColCount;
    }

    private int RowsBefore(int section)
    {
        var rows = 0;
        for (var i = 0; i < section; i++)
            rows += scrollDatas[i].AllColCount;
        return rows;
    }

    // A free job: a list that is hidden half-way must not come back half filled and unable to scroll.
    private IEnumerator<Wait> SetCell(ScrollView view, int rows)
    {
        view.Draggable = false;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < CellsPerRow; column++)
                UpdateItemInfo(_CellList[row * CellsPerRow + column], row, column);
            yield return Wait.Seconds(DelayLoadTime);
        }
        view.Draggable = true;
    }

    private void MoveRow(int from, int to, int row)
    {
        for (var column = 0; column < CellsPerRow; column++)
        {
            var cell = _CellList[from];
            _CellList.RemoveAt(from);
            _CellList.Insert(to, cell);
            UpdateItemInfo(cell, row, column);
        }
    }

    private void UpdateItemInfo(Node cell, int row, int column)
    {
        cell.Active = true;
        SetCellPosition(cell.Transform, row, column);
        if (!IsPaged)
        {
            Fill(cell, row, column);
            return;
        }
        for (var slot = 0; slot < EachColCount; slot++)
            Fill(cell.Children[slot], row, slot);
    }

    private void Fill(Node cell, int row, int column)
    {
        var section = GetPlaceDataIndex(row);
        var index = GetObjectToPlaceDataIndex(section, row * EachColCount + column);
        SetItemDataAction?.Invoke(cell, scrollDatas[section].ListData.ElementAtOrDefault(index));
    }

    private Node CopyIntoContent(Transform model, Vector2 anchor)
    {
        var copy = Node.Instantiate(model.Node, mContentRect.Node);
        copy.Active = false;
        copy.Transform.Pivot = copy.Transform.AnchorMin = copy.Transform.AnchorMax = anchor;
        copy.Transform.Size = model.Size;
        return copy;
    }
}
