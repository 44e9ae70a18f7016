using System.Runtime.InteropServices;

/// <summary>Paints the path being drawn as one stroke of a brush, right up to the finger, which the segments trail a little.</summary>
public sealed class BrushStroke : Visual
{
    /// <summary>How far along each segment its corners are rounded off.</summary>
    private const float Rounding = 0.25f;
    private const float ShortestTip = 0.05f;

    private readonly List<RibbonPoint> ribbon = [];

    [Authored]
    public Sprite ink = null!;

    /// <summary>The width in tiles, by the distance from the hero.</summary>
    [Authored]
    public Curve pressure = Curve.Linear;

    /// <summary>Rides on the finger.</summary>
    [Authored]
    public Node tip = null!;

    public override void Paint(Painter painter, float opacity) =>
        painter.DrawRibbon(ink, CollectionsMarshal.AsSpan(ribbon), BrushAt(opacity));

    protected override void LateUpdate()
    {
        ribbon.Clear();
        var input = KvInputController.Instance;
        if (input.inTask)
        {
            tip.Transform.Position = input.Finger;
            Trace(PlayerPathItemManager.Instance.Segments, input.Finger);
        }
        tip.Active = input.inTask;
    }

    private void Trace(IReadOnlyList<PathItem> segments, Vector2 finger)
    {
        if (segments is not [.., var last])
            return;
        Add(segments[0].startPos, 0);
        for (var i = 0; i < segments.Count; i++)
        {
            AddAlong(segments[i], Rounding);
            AddAlong(segments[i], 1 - Rounding);
        }
        Add(Vector2.Distance(finger, last.endPos) > ShortestTip ? finger : last.endPos, last.endDistance);
    }

    private void AddAlong(PathItem segment, float share)
    {
        var distance = float.Lerp(segment.startDistance, segment.endDistance, share);
        Add(segment.GetWalkerPos(distance), distance);
    }

    private void Add(Vector2 point, float distance) =>
        ribbon.Add(new RibbonPoint(point, pressure.Evaluate(distance), Color.White));
}
