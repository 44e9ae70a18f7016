namespace Veldrin.Engine;

/// <summary>What a cell of a tile map holds. Without a sprite it is unseen, but still there.</summary>
public class Tile
{
    [Authored]
    public Sprite? Sprite { get; set; }
}

/// <summary>A grid of tiles, one local unit each.</summary>
public sealed class TileMap : Visual, ITileGrid
{
    private readonly Dictionary<Cell, Tile> tiles = [];
    private CellBox? bounds;

    // Which cells of the bounds hold a tile, row by row: walls are asked about far more often than they change.
    private bool[]? filled;

    /// <summary>The smallest block that holds every tile.</summary>
    public CellBox Bounds => bounds ??= Measure();

    public Rect Area => Bounds.Rect;

    public event Action? Changed;

    /// <summary>Null is an empty cell.</summary>
    public Tile? this[Cell cell]
    {
        get => tiles.GetValueOrDefault(cell);
        set
        {
            (bounds, filled) = (null, null);
            if (value is null)
                tiles.Remove(cell);
            else
                tiles[cell] = value;
            Changed?.Invoke();
        }
    }

    public bool HasTile(int x, int y)
    {
        var box = Bounds;
        var (column, row) = (x - box.XMin, y - box.YMin);
        return (uint)column < (uint)box.Width
            && (uint)row < (uint)box.Height
            && (filled ??= Fill(box))[row * box.Width + column];
    }

    public Cell WorldToCell(Vector2 point) => Cell.At(Transform.ToLocal(point));

    public void Clear()
    {
        (bounds, filled) = (null, null);
        tiles.Clear();
        Changed?.Invoke();
    }

    public override void Paint(Painter painter, float opacity)
    {
        foreach (var (cell, tile) in tiles)
        {
            if (tile.Sprite is { } sprite)
                painter.Draw(sprite, new Rect(cell.X, cell.Y, 1, 1), Transform.Matrix, BrushAt(opacity));
        }
    }

    private bool[] Fill(CellBox box)
    {
        var grid = new bool[box.Width * box.Height];
        foreach (var cell in tiles.Keys)
            grid[(cell.Y - box.YMin) * box.Width + cell.X - box.XMin] = true;
        return grid;
    }

    private CellBox Measure()
    {
        var cells = tiles.Keys;
        return cells.Count == 0
            ? default
            : new CellBox(cells.Min(c => c.X), cells.Min(c => c.Y), cells.Max(c => c.X) + 1, cells.Max(c => c.Y) + 1);
    }
}
