namespace Veldrin.Engine;

/// <summary>A ribbon that its node leaves behind. It starts afresh at each activation.</summary>
public sealed class Trail : Visual
{
    private readonly List<(Vector2 Position, double Time)> marks = [];
    private readonly List<RibbonPoint> ribbon = [];

    /// <summary>Its right edge is at the node; plain colour without one.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds that each point lasts.</summary>
    [Authored]
    public float Lifetime { get; set; } = 0.3f;

    [Authored]
    public float Width { get; set; } = 0.4f;

    /// <summary>The least distance between two points.</summary>
    [Authored]
    public float Spacing { get; set; } = 0.1f;

    [Authored]
    public List<float> WidthOverLife { get; set; } = [1, 0];

    [Authored]
    public List<Color> ColorOverLife { get; set; } = [];

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear() => marks.Clear();

    public override void Paint(Painter painter, float opacity)
    {
        ribbon.Clear();
        foreach (var (position, time) in marks)
        {
            var age = (float)(Time.Now - time) / Lifetime;
            ribbon.Add(new RibbonPoint(position, Width * Ramp.At(WidthOverLife, age), Ramp.At(ColorOverLife, age)));
        }
        painter.DrawRibbon(Sprite ?? Sprite.White, CollectionsMarshal.AsSpan(ribbon), BrushAt(opacity));
    }

    protected override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        // One spent point stays, so that the tail tapers to its end.
        while (marks.Count > 1 && Time.Now - marks[1].Time >= Lifetime)
            marks.RemoveAt(0);

        var position = Transform.Position;
        if (marks.Count == 0 || Vector2.Distance(marks[^1].Position, position) >= Spacing)
            marks.Add((position, Time.Now));
    }
}
