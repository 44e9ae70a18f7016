namespace Veldrin.Engine;

/// <summary>Places its active children in sibling order, at the end of every frame.</summary>
public abstract class Layout : Component
{
    [Authored]
    public Edges Padding { get; set; }

    [Authored]
    public Align Align { get; set; } = Align.Centre;

    [Authored]
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Keeps the rectangle as wide as the content.</summary>
    [Authored]
    public bool FitWidth { get; set; }

    /// <summary>Keeps the rectangle as high as the content.</summary>
    [Authored]
    public bool FitHeight { get; set; }

    /// <summary>The least size that holds the children as they are now, with the padding.</summary>
    public Vector2 ContentSize => Arrange();

    /// <summary>The rectangle inside the padding, in local space.</summary>
    private protected Rect Room =>
        new(Transform.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Transform.Size - PaddingSize);

    /// <summary>The share of the spare room that goes to the left of the content and above it.</summary>
    private protected Vector2 Bias => new(Align.FromLeft(), VerticalAlign.FromTop());

    private Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>Fits and places everything in a subtree now, for code that cannot wait for the end of the frame.</summary>
    public static void Settle(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Label { Enabled: true } label)
                label.FitRectangle();
            else if (components[i] is Layout { Enabled: true } layout)
            {
                layout.Arrange();
                return;
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Settle(node.Children[i]);
        }
    }

    /// <summary>Gives the items their sizes, settles them, and returns what they take up together.</summary>
    private protected abstract Vector2 Measure(List<Node> items);

    private protected abstract void Place(List<Node> items, Vector2 content);

    /// <summary>Puts an item's top left corner this far right of and below the top left of a room.</summary>
    private protected static void Put(Node item, Rect room, Vector2 offset)
    {
        var transform = item.Transform;
        var corner = new Vector2(room.Min.X + offset.X, room.Max.Y - offset.Y - transform.Height);
        transform.LocalPosition = corner + transform.Size * transform.Pivot;
    }

    private Vector2 Arrange()
    {
        using var items = ScratchList<Node>.Rent();
        using var ignored = ScratchList<Node>.Rent();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child)
                (child.Get<LayoutItem>() is { Ignore: true } ? ignored : items).Items.Add(child);
        }

        var content = Measure(items.Items);
        var size = content + PaddingSize;
        if (FitWidth)
            Transform.Width = size.X;
        if (FitHeight)
            Transform.Height = size.Y;
        Place(items.Items, content);
        foreach (var child in ignored.Items)
            Settle(child);
        return size;
    }
}
