/// <summary>A health bar of several layers that empty one after the other.</summary>
public sealed class UIMultipleHealthBar : TempSingleton<UIMultipleHealthBar>
{
    [Authored]
    public Node root = null!;

    [Authored]
    public Transform barsRoot = null!;

    /// <summary>New layers take these looks in turn.</summary>
    [Authored]
    public UISingleHealthBar[] barEntities = [];

    [Authored]
    public Label curBarLeftCount = null!;

    private readonly Queue<UISingleHealthBar> barsPool = [];
    private readonly List<UISingleHealthBar> bars = [];
    /// <summary>
    /// Counts the layers created so far and is not reset by Init, so the looks carry on in turn.
    /// Reused layers keep the look they were made with.
    /// </summary>
    private int curEntityIndex;

    /// <summary>
    /// Puts the old layers into the pool before taking new ones, so a second boss reuses them and
    /// creates just what is lacking.
    /// </summary>
    public void Init(int barCount)
    {
        bars.ForEach(PutBarInPool);
        bars.Clear();
        while (bars.Count < barCount)
            bars.Add(GetBar());
    }

    /// <summary>
    /// Health below zero counts as zero, and the cast keeps the division from being done in
    /// integers. The maximum must not be zero.
    /// </summary>
    public void SetValue(int curHealth, int maxHealth) => SetValue((float)Math.Max(curHealth, 0) / maxHealth);

    public void SetValue(float ratio)
    {
        Show(true);
        // With 4 layers and a ratio of 0.6, 2.4 layers are left: the label reads x3 and the layers
        // get 2.4, 1.4, 0.4 and -0.6, not clamped here. The last layer in the list thus empties
        // first.
        var layersLeft = bars.Count * ratio;
        curBarLeftCount.Text = $"x{MathF.Ceiling(layersLeft)}";
        for (var i = 0; i < bars.Count; i++)
            bars[i].SetValue(layersLeft - i);
    }

    public void Show(bool show) => root.Active = show;

    private UISingleHealthBar GetBar()
    {
        if (!barsPool.TryDequeue(out var bar))
            bar = Node.Instantiate(barEntities[curEntityIndex++ % barEntities.Length], barsRoot.Node);
        bar.Node.Active = true;
        // Keeps the order of the nodes equal to that of the list, also for layers from the pool.
        bar.Node.SetAsLastSibling();
        return bar;
    }

    private void PutBarInPool(UISingleHealthBar bar)
    {
        bar.Node.Active = false;
        barsPool.Enqueue(bar);
    }
}

/// <summary>One layer of a <see cref="UIMultipleHealthBar"/>.</summary>
public sealed class UISingleHealthBar : Component
{
    [Authored]
    public Image bar = null!;

    public void Init(Color color) => bar.Color = color;

    public void SetValue(float ratio) => bar.Fill = ratio;
}
