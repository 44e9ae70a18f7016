// Where rows and titles lie. Each row comes after the titles of its own and all earlier sections.
public abstract partial class MyScrollViewBase<T>
{
    private static readonly Vector2 TopLeft = new(0, 1);

    // Both include the spacing.
    private Vector2 _ItemSize;
    private Vector2 _TitleSize;

    private bool IsVertical => MyScrollType == MyScrollType.Vertical;
    private Vector2 LeadingEdge => IsVertical ? new(0.5f, 1) : new(0, 0.5f);
    private float LeadingPadding => IsVertical ? Padding.Top : Padding.Left;

    /// <summary>The top left corner of a cell, before alignment.</summary>
    public Vector2 GetPosition(int row, int column) =>
        IsVertical ? new(GetPositionX(column), GetPositionY(row)) : new(GetPositionX(row), GetPositionY(column));

    /// <summary>
    /// Takes a column when the list scrolls vertically but a row when it scrolls horizontally, so
    /// GetPosition swaps its arguments to suit.
    /// </summary>
    public float GetPositionX(int index) => IsVertical ? _ItemSize.X * index : StartOfRow(index);

    /// <summary>
    /// Negative because cells are anchored to the top left corner, from which y falls on the way
    /// down.
    /// </summary>
    public float GetPositionY(int index) => -(IsVertical ? StartOfRow(index) : _ItemSize.Y * index);

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    private float Span(int rows, int titles) => Along(_ItemSize) * rows + Along(_TitleSize) * titles;

    /// <summary>
    /// With padding 10, rows of 100, titles of 40 and sections of 2 and 3 rows, row 2 is in section
    /// 1 and starts at 10 + 200 + 80 = 290. The row must exist: past the end the section is -1 and
    /// no title would count.
    /// </summary>
    private float StartOfRow(int row) =>
        IsPaged ? Span(row, 0) : LeadingPadding + Span(row, GetPlaceDataIndex(row) + 1);

    private void Measure(ScrollView view)
    {
        var viewport = view.Viewport.Transform.Size;
        // Written back to the field, so that Refresh calls SetTitle only when there is a TitleCell
        // to copy.
        isUsingTitle &= !IsPaged && TitleCell is not null;
        _ItemSize = IsPaged ? viewport : (ItemCell?.Size ?? Vector2.One) + Spacing;
        _TitleSize = isUsingTitle ? TitleCell!.Size + Spacing : Vector2.Zero;
        // A view of 450 over rows of 100 can touch 6 rows, with one cut at either end: 5 rounded
        // up, plus 1.
        CreatCellColMax = IsPaged ? PagesInUse : (int)MathF.Ceiling(Along(viewport) / Along(_ItemSize)) + 1;

        mContentRect.Pivot = LeadingEdge;
        mContentRect.AnchorMin = IsVertical ? TopLeft : Vector2.Zero;
        mContentRect.AnchorMax = IsVertical ? Vector2.One : TopLeft;
        view.Horizontal = !IsVertical;
    }

    private void SizeContent()
    {
        var length = LeadingPadding + Span(t_RowOrCol, scrollDatas.Count);
        mContentRect.ExtraSize = IsVertical ? new(0, length + Padding.Bottom) : new(length + Padding.Right, 0);
    }

    private void SetCellPosition(Transform cell, int row, int column)
    {
        // Each _ItemSize includes a gap but the last cell needs none, so one Spacing is given
        // back. Four cells of 100 with gaps of 10 in a width of 500 leave 10 + 500 - 440 = 70, and
        // Middle shifts them by 35.
        var free = Spacing + mContentRect.Size - CellsPerRow * _ItemSize;
        var share = MyAlignment switch
        {
            MyAlignment.Middle => 0.5f,
            MyAlignment.Right => 1,
            _ => 0,
        };
        cell.AnchoredPosition =
            GetPosition(row, column) + share * (IsVertical ? new Vector2(free.X, 0) : new(0, -free.Y));
    }

    private void SetTitlePosition(Transform title, int section)
    {
        var start = LeadingPadding + Span(RowsBefore(section), section);
        title.AnchoredPosition = IsVertical ? new(0, -start) : new(start, 0);
    }

    private void SetTitle()
    {
        for (var section = 0; section < scrollDatas.Count; section++)
        {
            // Titles are made on demand and reused. Refresh has hidden them, and showing them is
            // left to SetTitleDataAction.
            if (section == _TitleList.Count)
                _TitleList.Add(CopyIntoContent(TitleCell!, LeadingEdge));
            SetTitlePosition(_TitleList[section].Transform, section);
            SetTitleDataAction?.Invoke(_TitleList[section], section);
        }
    }
}
