namespace Veldrin.Engine;

/// <summary>Children of one size, in rows from the top left.</summary>
public sealed class GridLayout : Layout
{
    public GridLayout() => VerticalAlign = VerticalAlign.Top;

    [Authored]
    public Vector2 CellSize { get; set; } = new(100);

    [Authored]
    public Vector2 Spacing { get; set; }

    /// <summary>At zero, as many as fit.</summary>
    [Authored]
    public int Columns { get; set; }

    /// <summary>Aligns a row that is not full by itself, as a few rewards are centred, instead of keeping to the columns.</summary>
    [Authored]
    public bool AlignsShortRow { get; set; }

    private Vector2 Pitch => CellSize + Spacing;
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room.Width + Spacing.X) / Pitch.X + 0.001f));

    private protected override Vector2 Measure(List<Node> items)
    {
        foreach (var item in items)
        {
            item.Transform.Size = CellSize;
            Settle(item);
        }
        var columns = ColumnCount;
        var rows = (items.Count + columns - 1) / columns;
        return items.Count == 0 ? Vector2.Zero : new Vector2(columns, rows) * Pitch - Spacing;
    }

    private protected override void Place(List<Node> items, Vector2 content)
    {
        var (room, columns) = (Room, ColumnCount);
        var origin = (room.Size - content) * Bias;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var gaps = AlignsShortRow ? Math.Max(0, (row + 1) * columns - items.Count) : 0;
            Put(items[i], room, origin + new Vector2(column + gaps * Bias.X, row) * Pitch);
        }
    }
}
