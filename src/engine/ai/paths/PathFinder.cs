namespace Veldrin.Engine;

/// <summary>Holds the scene's grids. Agents walk on the first one of the active finder.</summary>
public sealed class PathFinder : Component
{
    /// <summary>The one that was enabled last, while it runs.</summary>
    public static PathFinder? Active =>
        World.Current.Service<Slot>().Finder is { IsRunning: true } finder ? finder : null;

    [Authored]
    public List<GridGraph> Graphs { get; set; } = [];

    /// <summary>Tests every node against the colliders as they stand now.</summary>
    public void Scan() => Graphs.ForEach(static graph => graph.Scan());

    protected override void OnEnable() => World.Current.Service<Slot>().Finder = this;

    /// <summary>Holds a world's active finder.</summary>
    private sealed class Slot
    {
        public PathFinder? Finder { get; set; }
    }
}
