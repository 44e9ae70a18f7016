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

    private Vector2 Across => Vector2.One - axis;

    private protected override Vector2 Measure(List<Node> items)
    {
        var length = Spacing * Math.Max(0, items.Count - 1);
        var thickness = 0f;
        foreach (var item in items)
        {
            Settle(item);
            length += Vector2.Dot(item.Transform.Size, axis);
            thickness = MathF.Max(thickness, Vector2.Dot(item.Transform.Size, Across));
        }
        return axis * length + Across * thickness;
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
}
