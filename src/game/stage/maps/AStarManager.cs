/// <summary>Keeps the grid that enemies walk on over the current map.</summary>
public sealed class AStarManager : TempSingleton<AStarManager>
{
    [Authored]
    public PathFinder finder = null!;

    private GridGraph _gridGraph = null!;

    public void Init()
    {
        if (finder.Graphs.Count == 0)
            finder.Graphs.Add(new GridGraph());
        _gridGraph = finder.Graphs[0];
        ReScan();
    }

    /// <summary>Call whenever the walkable area has changed.</summary>
    public void ReScan()
    {
        if (CombatSceneManager.TryGetInstance()?.mapBound is { Width: > 0 } map)
            (_gridGraph.Centre, _gridGraph.Width, _gridGraph.Depth) = (map.Rect.Centre, map.Width, map.Height);
        finder.Scan();
    }

    /// <summary>A random point of the grid.</summary>
    public Vector2 GetActiveRange()
    {
        var reach = new Vector2(_gridGraph.Width / 2, _gridGraph.Depth / 2) * _gridGraph.NodeSize;
        return _gridGraph.Centre + new Vector2(Rand.Range(-reach.X, reach.X), Rand.Range(-reach.Y, reach.Y));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MyLog.Log("AStarManager 初始化");
        Init();
    }
}
