namespace Veldrin.Engine;

/// <summary>
/// A sheet of widgets over the whole screen. Its world space is the screen's: one unit per pixel, y up, from the bottom
/// left corner. A canvas inside another keeps its own rectangle and, unless it has a sort order, its place in the tree.
/// </summary>
public sealed class Canvas : Component, IVisualGroup
{
    public static readonly Vector2 Size = new(720, 1280);

    private bool isNested;

    /// <summary>Higher is in front. Of equal order, the canvas that was created later is in front.</summary>
    [Authored]
    public int SortOrder { get; set; }

    public static Rect Screen => new(Vector2.Zero, Size);

    /// <summary>Whether this is drawn and hit in its own turn, instead of by a canvas above it.</summary>
    internal bool IsSheet => !isNested || SortOrder != 0;

    /// <summary>To fractions of the screen, 0 at the left and at the bottom.</summary>
    public static Vector2 ToViewport(Vector2 point) => point / Size;

    /// <summary>Draws every canvas. The painter's view must map the screen to its surface.</summary>
    public static void PaintAll(Painter painter) => PaintAll(painter, FindCover());

    /// <summary>Draws what a cover leaves in sight: itself, and what is drawn after it. What it hides is only walked.</summary>
    internal static void PaintAll(Painter painter, ScreenCover cover)
    {
        painter.Hidden = cover.Node is not null;
        foreach (var sheet in CanvasStack.Current.BackToFront())
        {
            painter.Tally?.Begin($"canvas {sheet.Node.Name}");
            if (sheet == cover.Sheet)
                WidgetTree.PaintFrom(sheet.Node, cover.Node!, painter);
            else
                WidgetTree.Paint(sheet.Node, painter, 1, grey: false);
        }
        painter.Hidden = false;
        painter.Flush();
    }

    /// <summary>The foremost widget that hides the whole screen, and the sheet that holds it; none if all shows.</summary>
    internal static ScreenCover FindCover()
    {
        var sheets = CanvasStack.Current.BackToFront();
        for (var i = sheets.Count - 1; i >= 0; i--)
        {
            if (WidgetTree.Cover(sheets[i].Node, 1) is { } node)
                return new ScreenCover(sheets[i], node);
        }
        return default;
    }

    protected override void OnCreate() => CanvasStack.Current.Add(this);

    protected override void OnEnable() => TakePlace();

    protected override void OnReparented() => TakePlace();

    protected override void OnDestroy() => CanvasStack.Current.Remove(this);

    private void TakePlace()
    {
        isNested = Node.Parent?.GetInParents<Canvas>() is not null;
        if (isNested)
            return;
        Transform.Size = Size;
        Transform.Position = Size * Transform.Pivot;
    }
}

/// <summary>A widget that hides the world and every sheet before its own, and what its sheet draws before it.</summary>
internal readonly record struct ScreenCover(Canvas? Sheet, Node? Node);
