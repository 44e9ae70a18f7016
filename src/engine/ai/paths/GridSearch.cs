/*
 * Finds a way between two points over the open nodes of one scan. Find first tries the straight
 * line, then lets Search run A* from the node nearest the start, follows the links in previous
 * back from where it ended, and has Straighten drop the points that a straight walk can skip. The
 * arrays and lists belong to the instance and are overwritten by later searches, so two searches
 * must not overlap.
 */
namespace Veldrin.Engine;

/// <summary>A* over eight neighbours without cutting corners. It keeps its working memory between searches.</summary>
internal sealed class GridSearch(NodeGrid grid)
{
    private readonly float[] costs = new float[grid.Count];
    private readonly int[] previous = new int[grid.Count];
    private readonly bool[] settled = new bool[grid.Count];
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<Vector2> points = [];

    public void Find(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        if (grid.CanWalkStraight(start, goal))
        {
            corners.Add(goal);
            return;
        }
        var first = grid.Nearest(start);
        if (first < 0)
            return;

        var last = Search(first, grid.Nearest(goal));
        points.Clear();
        if (grid.Adjoins(last, goal))
            points.Add(goal);
        // Links left by older searches do no harm: each node on this way had its link written anew
        // when it was reached.
        for (var node = last; node != first; node = previous[node])
            points.Add(grid.CentreOf(node));
        // A walker inside the first node is there already. Going to its centre anew at every request would hold it back.
        if (points.Count == 0 || !grid.IsInOpenNode(start))
            points.Add(grid.CentreOf(first));
        points.Reverse();
        Straighten(start, corners);
    }

    /// <summary>Answers the goal or, when that is cut off, the reachable node nearest to it.</summary>
    private int Search(int first, int goal)
    {
        Array.Fill(costs, float.MaxValue);
        Array.Clear(settled);
        frontier.Clear();
        costs[first] = 0;
        frontier.Enqueue(first, 0);
        var best = first;
        while (best != goal && frontier.TryDequeue(out var node, out _))
        {
            // A node is queued again whenever a cheaper way to it turns up, and its dearer entries
            // end here.
            if (settled[node])
                continue;
            settled[node] = true;
            if (Distance(node, goal) < Distance(best, goal))
                best = node;
            Expand(node, goal);
        }
        return best;
    }

    private void Expand(int node, int goal)
    {
        var (row, column) = Math.DivRem(node, grid.Width);
        for (var y = row - 1; y <= row + 1; y++)
        for (var x = column - 1; x <= column + 1; x++)
        {
            // A diagonal step needs both nodes beside it open: from (2, 2) to (3, 3), those are
            // (3, 2) and (2, 3).
            if (!grid.IsOpen(x, y) || !grid.IsOpen(x, row) || !grid.IsOpen(column, y))
                continue;
            var next = y * grid.Width + x;
            var cost = costs[node] + Distance(node, next);
            if (settled[next] || cost >= costs[next])
                continue;
            (costs[next], previous[next]) = (cost, node);
            frontier.Enqueue(next, cost + Distance(next, goal));
        }
    }

    private float Distance(int from, int to) => Vector2.Distance(grid.CentreOf(from), grid.CentreOf(to));

    private void Straighten(Vector2 from, List<Vector2> corners)
    {
        for (var i = 0; i < points.Count; i++)
        {
            // A point stays only if it is the last, or if the one after it cannot be reached
            // straight from the corner kept before.
            if (i + 1 == points.Count || !grid.CanWalkStraight(from, points[i + 1]))
                corners.Add(from = points[i]);
        }
    }
}
