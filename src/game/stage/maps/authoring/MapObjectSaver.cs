/// <summary>Lays hand-placed objects out in a grid, to look them over.</summary>
public sealed class MapObjectSaver : Component
{
    [Authored]
    public Node mapObjectsRoot = null!;

    [Authored]
    public float cellSize = 1;

    /// <summary>The number of the last column, counted from 0.</summary>
    [Authored]
    public int columnCount;

    public void AlignItems()
    {
        foreach (var (index, marker) in mapObjectsRoot.GetAllInChildren<MapObjectInEditor>().Index())
        {
            var (row, column) = Math.DivRem(index, columnCount + 1);
            marker.Transform.Position = new Vector2(column, row) * cellSize;
        }
    }
}
