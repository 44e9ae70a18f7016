/// <summary>The stretches of road between the lanterns. They lie in a layer under all rows, and are reused.</summary>
public sealed class UITalentBarsController : Component
{
    [Authored]
    public UITalentBar leftEntity = null!,
        rightEntity = null!;

    private readonly List<UITalentBar> bars = [];

    /// <summary>A stretch that hangs from this cell down to the next row, until it is cleared.</summary>
    public UITalentBar GetBar(Transform cell, bool isLeft)
    {
        var bar = bars.Find(bar => !bar.Node.Active && bar.isLeft == isLeft);
        if (bar is null)
            bars.Add(bar = Node.Instantiate(isLeft ? leftEntity : rightEntity, Node));
        bar.Node.Active = true;
        bar.Transform.Position = cell.Position;
        return bar;
    }
}

/// <summary>One stretch of road, lit once the link at its upper end is learned.</summary>
public sealed class UITalentBar : Component
{
    [Authored]
    public bool isLeft;

    [Authored]
    public Node yellowBar = null!;

    public void SetYellowBar(bool lit) => yellowBar.Active = lit;

    public void Clear() => Node.Active = false;
}
