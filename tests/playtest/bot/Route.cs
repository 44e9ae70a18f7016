namespace Veldrin.Playtest;

/// <summary>How far it is to walk to one goal from everywhere in the room, round walls and, where it pays, traps.</summary>
public sealed class Route
{
    private const float Step = 0.25f;
    private const float HeroRadius = 0.36f;
    private const float GoalRadius = 0.6f;

    /// <summary>How far outside the room a doorway may lead.</summary>
    private const float Doorway = 3;

    private static readonly ContactFilter Walls = new() { Triggers = false, Bodies = false };
    private static readonly Cell[] Neighbours =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(1, -1),
        new(-1, -1),
    ];

    private readonly Dictionary<Cell, float> distances = [];

    public Route(Vector2 goal, Func<Vector2, float> toll)
    {
        Goal = goal;
        var area = CombatSceneManager.Instance.mapBound.Rect.Grown(Doorway);
        HashSet<Cell> seen = [];
        PriorityQueue<Cell, float> open = new([(CellAt(goal), 0)]);
        while (open.TryDequeue(out var cell, out var distance))
        {
            var point = cell.Centre * Step;
            var passable = seen.Add(cell) && (Vector2.Distance(point, goal) < GoalRadius || IsFree(point));
            if (!passable || !area.Contains(point))
                continue;
            distances[cell] = distance;
            var cost = Step * (1 + toll(point));
            foreach (var (x, y) in Neighbours)
                open.Enqueue(new Cell(cell.X + x, cell.Y + y), distance + cost * new Vector2(x, y).Length());
        }
    }

    public Vector2 Goal { get; }

    /// <summary>Whether the hero could stand there.</summary>
    public static bool IsFree(Vector2 feet, float radius = HeroRadius) =>
        Physics.IsClear(feet + Sight.Chest, radius, Walls);

    /// <summary>Null where the goal cannot be walked to. A hero that leans on a wall is measured from beside it.</summary>
    public float? DistanceFrom(Vector2 feet)
    {
        var cell = CellAt(feet);
        if (distances.TryGetValue(cell, out var distance))
            return distance;
        return Neighbours.Min(side =>
            distances.TryGetValue(new Cell(cell.X + side.X, cell.Y + side.Y), out var near)
                ? near + 2 * Step
                : (float?)null
        );
    }

    private static Cell CellAt(Vector2 point) => Cell.At(point / Step);
}
