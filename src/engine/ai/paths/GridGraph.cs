namespace Veldrin.Engine;

/// <summary>An upright grid of nodes that are open or blocked. Changes to its settings count from the next scan.</summary>
public sealed class GridGraph
{
    private GridSearch? search;

    [Authored]
    public Vector2 Centre { get; set; }

    /// <summary>Nodes along x.</summary>
    [Authored]
    public int Width { get; set; } = 10;

    /// <summary>Nodes along y.</summary>
    [Authored]
    public int Depth { get; set; } = 10;

    [Authored]
    public float NodeSize { get; set; } = 1;

    /// <summary>Of the circle that must be clear around an open node, in nodes.</summary>
    [Authored]
    public float Diameter { get; set; } = 0.9f;

    [Authored]
    public ContactFilter Obstacles { get; set; } = ContactFilter.Solid("Obstacles", "Boundary");

    public void Scan() => search = new GridSearch(new NodeGrid(this));

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through, without the start. When the goal is blocked,
    /// cut off or outside, the last one is the nearest node that can be reached. Before the first scan the way is straight.
    /// </summary>
    public void FindPath(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Clear();
        if (search is null)
            corners.Add(goal);
        else
            search.Find(start, goal, corners);
    }
}
