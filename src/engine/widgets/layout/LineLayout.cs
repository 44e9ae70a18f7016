namespace Veldrin.Engine;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(Vector2.UnitX);

/// <summary>Children below each other, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);

/// <summary>Children one after another along an axis, each at its own size.</summary>
public abstract class LineLayout(Vector2 axis) : Layout
{
    [Authored]
    public float Spacing { get; set; }

    /// <summary>Makes every child as thick as the layout.</summary>
    [Authored]
    public bool Stretch { get; set; }

    private Vector2 Across => Vector2.One - axis;

    private protected override Vector2 Measure(List<Node> items)
    {
        var room = Room.Size;
        var length = Spacing * Math.Max(0, items.Count - 1);
        var (thickness, shares) = (0f, 0f);
        foreach (var item in items)
        {
            if (Stretch)
                Resize(item, Across, Vector2.Dot(room, Across));
            shares += GrowthOf(item);
            if (GrowthOf(item) <= 0)
                length += Vector2.Dot(SettledSize(item), axis);
        }

        var spare = shares > 0 ? MathF.Max(0, Vector2.Dot(room, axis) - length) : 0;
        foreach (var item in items)
        {
            if (GrowthOf(item) > 0)
            {
                Resize(item, axis, spare * GrowthOf(item) / shares);
                Settle(item);
            }
            thickness = MathF.Max(thickness, Vector2.Dot(item.Transform.Size, Across));
        }
        return axis * (length + spare) + Across * thickness;
    }

    private protected override void Place(List<Node> items, Vector2 content)
    {
        var room = Room;
        var pen = (room.Size - content) * Bias * axis;
        foreach (var item in items)
        {
            var size = item.Transform.Size;
            Put(item, room, pen + (room.Size - size) * Bias * Across);
            pen += (size + new Vector2(Spacing)) * axis;
        }
    }

    private static float GrowthOf(Node item) => item.Get<LayoutItem>()?.Grow ?? 0;

    private static void Resize(Node item, Vector2 side, float length) =>
        item.Transform.Size = item.Transform.Size * (Vector2.One - side) + side * length;

    private static Vector2 SettledSize(Node item)
    {
        if (item.Get<LayoutItem>() is { } wishes && item.Transform.Height < wishes.MinHeight)
            item.Transform.Height = wishes.MinHeight;
        Settle(item);
        return item.Transform.Size;
    }
}
