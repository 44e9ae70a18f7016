namespace Veldrin.Engine;

/// <summary>What one scan of a <see cref="GridGraph"/> found. Nodes are numbered row by row from the bottom left.</summary>
internal sealed class NodeGrid
{
    /// <summary>In nodes: how far a straight way stays from blocked ones, and how often it is tested.</summary>
    private const float Clearance = 0.35f;

    private readonly bool[] open;
    private readonly Vector2 corner;
    private readonly float nodeSize;
    private readonly ContactFilter obstacles;

    public NodeGrid(GridGraph graph)
    {
        (Width, Depth, nodeSize, obstacles) = (graph.Width, graph.Depth, graph.NodeSize, graph.Obstacles);
        corner = graph.Centre - new Vector2(Width, Depth) * nodeSize / 2;
        open = new bool[Count];
        for (var node = 0; node < Count; node++)
            open[node] = Physics.IsClear(CentreOf(node), graph.Diameter * nodeSize / 2, obstacles);
    }

    public int Width { get; }
    public int Depth { get; }
    public int Count => Width * Depth;

    public Vector2 CentreOf(int node) => corner + new Vector2(node % Width + 0.5f, node / Width + 0.5f) * nodeSize;

    public bool IsOpen(int x, int y) => (uint)x < Width && (uint)y < Depth && open[y * Width + x];

    public bool IsInOpenNode(Vector2 point) => CellOf(point) is var (x, y) && IsOpen(x, y);

    /// <summary>The nearest open node; -1 when there is none.</summary>
    public int Nearest(Vector2 point)
    {
        if (CellOf(point) is var (x, y) && IsOpen(x, y))
            return y * Width + x;
        var (nearest, least) = (-1, float.MaxValue);
        for (var node = 0; node < Count; node++)
        {
            if (open[node] && Vector2.DistanceSquared(point, CentreOf(node)) is var distance && distance < least)
                (nearest, least) = (node, distance);
        }
        return nearest;
    }

    /// <summary>Whether a point is just a free step from a node, even if an obstacle's edge blocks the point's own node.</summary>
    public bool Adjoins(int node, Vector2 point) =>
        Vector2.Distance(CentreOf(node), point) <= 1.5f * nodeSize
        && Physics.Linecast(CentreOf(node), point, obstacles) is null;

    public bool CanWalkStraight(Vector2 from, Vector2 to)
    {
        var margin = Clearance * nodeSize;
        var tests = (int)(Vector2.Distance(from, to) / margin) + 1;
        for (var i = 1; i <= tests; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / tests);
            var ((left, bottom), (right, top)) = (
                CellOf(point - new Vector2(margin)),
                CellOf(point + new Vector2(margin))
            );
            if (!IsOpen(left, bottom) || !IsOpen(right, bottom) || !IsOpen(left, top) || !IsOpen(right, top))
                return false;
        }
        return true;
    }

    private (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor((point.X - corner.X) / nodeSize), (int)MathF.Floor((point.Y - corner.Y) / nodeSize));
}
