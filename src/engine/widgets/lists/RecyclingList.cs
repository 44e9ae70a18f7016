namespace Veldrin.Engine;

/// <summary>
/// A scroll view that keeps cells only for the items in view. A cell that leaves is switched off and later reused. Its
/// operations take effect at once, also while it is inactive.
/// </summary>
public abstract class RecyclingList : ScrollView
{
    private readonly List<ListCell> shown = [];
    private readonly List<ListCell> spare = [];

    // Where each line of cells starts and ends along the content.
    private readonly List<(float Start, float End)> lines = [];

    // The items that have been asked for: from First up to, but not including, End.
    private (int First, int End) asked;
    private bool busy;

    /// <summary>Between lines, and between the cells of a line.</summary>
    [Authored]
    public float Spacing { get; set; }

    /// <summary>Only the two sides along the scrolling axis count.</summary>
    [Authored]
    public Edges Padding { get; set; }

    public int Count { get; private set; }

    /// <summary>In the order of their items.</summary>
    public IReadOnlyList<ListCell> ShownCells => shown;

    private protected virtual int CellsPerLine => 1;

    public ListCell? ShownCell(int index)
    {
        foreach (var cell in shown)
        {
            if (cell.Index == index)
                return cell;
        }
        return null;
    }

    /// <summary>The offset of an item's leading edge.</summary>
    public float StartOf(int index) => LineOf(index).Start;

    /// <summary>The offset of an item's far edge.</summary>
    public float EndOf(int index) => LineOf(index).End;

    public void RefreshShownCells()
    {
        foreach (var cell in shown.ToArray())
            cell.RefreshCellView();
    }

    /// <summary>An active cell made from this template, a used one if there is any.</summary>
    public ListCell TakeCell(Node template)
    {
        spare.RemoveAll(static cell => !cell.IsAlive());
        var cell = spare.Find(cell => cell.Template == template);
        if (cell is null)
        {
            cell = Node.Instantiate(template, Content).GetOrAdd<ListCell>();
            cell.Template = template;
        }
        spare.Remove(cell);
        cell.Node.Active = true;
        return cell;
    }

    /// <inheritdoc cref="TakeCell(Node)"/>
    public T TakeCell<T>(T template)
        where T : Component => TakeCell(template.Node).Node.Require<T>();

    private protected abstract float LengthOf(int index);

    private protected abstract ListCell? Supply(int index);

    /// <summary>Lays out anew for this many items and fills the view once, after <paramref name="scroll"/> has moved it.</summary>
    private protected void Rebuild(int count, Action? scroll)
    {
        var wasBusy = busy;
        busy = true;
        try
        {
            RecycleOutside(0, 0);
            asked = default;
            Count = Math.Max(0, count);
            var offset = Offset;
            Measure();
            Slide(Math.Clamp(offset, Limits.Min, Limits.Max));
            scroll?.Invoke();
        }
        finally
        {
            busy = wasBusy;
        }
        OnSlid();
    }

    private protected override void OnSlid()
    {
        if (busy)
            return;
        var (before, now) = (asked, ItemsInView());
        busy = true;
        try
        {
            asked = now;
            RecycleOutside(now.First, now.End);
            for (var index = now.First; index < now.End && asked == now; index++)
            {
                if ((index < before.First || index >= before.End) && ShownCell(index) is null)
                    Show(index);
            }
        }
        finally
        {
            busy = false;
        }
        OnFilled();
    }

    /// <summary>The cells in view are in place.</summary>
    private protected virtual void OnFilled() { }

    private (float Start, float End) LineOf(int index) =>
        lines.Count == 0 ? default : lines[Math.Clamp(index / CellsPerLine, 0, lines.Count - 1)];

    private void Measure()
    {
        lines.Clear();
        var pen = Horizontal ? Padding.Left : Padding.Top;
        for (var index = 0; index < Count; index += CellsPerLine)
        {
            var start = index == 0 ? pen : pen + Spacing;
            pen = start + LengthOf(index);
            lines.Add((start, pen));
        }

        var content = Content.Transform;
        content.AnchorMin = Horizontal ? Vector2.Zero : Vector2.UnitY;
        content.AnchorMax = Horizontal ? Vector2.UnitY : Vector2.One;
        content.Pivot = (content.AnchorMin + content.AnchorMax) / 2;
        content.ExtraSize = Horizontal ? new Vector2(pen + Padding.Right, 0) : new Vector2(0, pen + Padding.Bottom);
        content.AnchoredPosition = Vector2.Zero;
    }

    // Touching the view is enough, so that items whose length is still zero get their cells.
    private (int First, int End) ItemsInView()
    {
        var (from, to) = (Offset, Offset + ViewLength);
        var first = Math.Min(asked.First / CellsPerLine, lines.Count);
        while (first > 0 && lines[first - 1].End >= from)
            first--;
        while (first < lines.Count && lines[first].End < from)
            first++;
        var end = first;
        while (end < lines.Count && lines[end].Start <= to)
            end++;
        return (first * CellsPerLine, Math.Min(end * CellsPerLine, Count));
    }

    private void Show(int index)
    {
        if (Supply(index) is not { } cell)
            return;
        cell.Index = index;
        var place = shown.FindLastIndex(other => other.Index < index) + 1;
        shown.Insert(place, cell);
        Place(cell.Transform, index);
        cell.RefreshCellView();
    }

    // Across the axis a cell is centred in its column, or stretched if its template is.
    private void Place(Transform cell, int index)
    {
        var along = Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var leadingEdge = Horizontal ? Vector2.Zero : Vector2.UnitY;
        var stretches = Vector2.Dot(cell.AnchorMax - cell.AnchorMin, across) > 0;
        cell.AnchorMin = leadingEdge + across * (stretches ? cell.AnchorMin : new Vector2(0.5f));
        cell.AnchorMax = leadingEdge + across * (stretches ? cell.AnchorMax : new Vector2(0.5f));

        var (start, end) = LineOf(index);
        cell.ExtraSize = cell.ExtraSize * across + along * (end - start);
        var column = index % CellsPerLine - (CellsPerLine - 1) / 2f;
        var centre = along * (start + end) / 2 + across * column * (cell.Size + new Vector2(Spacing));
        cell.AnchoredPosition = centre with { Y = -centre.Y } + (cell.Pivot - new Vector2(0.5f)) * cell.ExtraSize;
    }

    private void RecycleOutside(int first, int end)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (i < shown.Count && (shown[i].Index < first || shown[i].Index >= end))
                Recycle(shown[i]);
        }
    }

    private void Recycle(ListCell cell)
    {
        shown.Remove(cell);
        spare.Insert(0, cell);
        cell.Node.Active = false;
        cell.Index = -1;
    }
}
