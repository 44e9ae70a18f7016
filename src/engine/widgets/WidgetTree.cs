using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

/// <summary>The kinds of components that the walks over a canvas look for on each node.</summary>
[Flags]
internal enum TreeParts : byte
{
    None = 0,
    Canvas = 1,
    Group = 2,
    Control = 4,
    Mask = 8,
    Visual = 16,
}

/// <summary>The two walks over a canvas: drawing from back to front, and hitting from front to back.</summary>
internal static class WidgetTree
{
    /// <summary>Which of the kinds that the walks look for a component is.</summary>
    public static TreeParts PartOf(Component component) =>
        component switch
        {
            Canvas => TreeParts.Canvas,
            CanvasGroup => TreeParts.Group,
            Control => TreeParts.Control,
            Mask => TreeParts.Mask,
            Visual => TreeParts.Visual,
            _ => TreeParts.None,
        };

    public static void Paint(Node node, Painter painter, float opacity, bool grey)
    {
        opacity *= node.Holds(TreeParts.Group) ? node.Running<CanvasGroup>()?.Alpha ?? 1 : 1;
        if (opacity <= 0)
            return;

        var view = painter.View;
        var control = node.Holds(TreeParts.Control) ? node.Running<Control>() : null;
        var sunk = control is { IsSunk: true };
        grey |= control is { LooksGrey: true };
        if (sunk)
            painter.View = control!.PressMatrix * view;

        PaintVisuals(node, painter, opacity, grey);
        PaintChildren(node, painter, opacity, grey);

        if (sunk)
            painter.View = view;
    }

    /// <summary>
    /// The node, on or below this one, of the last widget drawn that hides the whole screen; null if there is none. A
    /// mask or a pressed button may move or cut what lies below it, so nothing there counts.
    /// </summary>
    public static Node? Cover(Node node, float opacity)
    {
        opacity *= node.Holds(TreeParts.Group) ? node.Running<CanvasGroup>()?.Alpha ?? 1 : 1;
        if (opacity <= 0 || (node.Holds(TreeParts.Control) && node.Running<Control>() is { IsSunk: true }))
            return null;
        if (!node.Holds(TreeParts.Mask) || node.Running<Mask>() is null)
        {
            for (var i = node.ChildList.Count - 1; i >= 0; i--)
            {
                if (BelongsToParentSheet(node.ChildList[i]) && Cover(node.ChildList[i], opacity) is { } cover)
                    return cover;
            }
        }
        if (!node.Holds(TreeParts.Visual))
            return null;
        for (var i = node.ComponentList.Count - 1; i >= 0; i--)
        {
            if (node.ComponentList[i] is Widget { IsRunning: true } widget && widget.HidesScreen(opacity))
                return node;
        }
        return null;
    }

    /// <summary>Draws a sheet in which a <see cref="Cover"/> lies: what comes before the cover is drawn hidden.</summary>
    public static void PaintFrom(Node node, Node cover, Painter painter, float opacity = 1, bool grey = false)
    {
        if (node == cover)
        {
            painter.Hidden = false;
            Paint(node, painter, opacity, grey);
            return;
        }
        // No mask or pressed button lies above a cover, so its path needs only the opacity and the grey.
        opacity *= node.Running<CanvasGroup>()?.Alpha ?? 1;
        grey |= node.Running<Control>() is { LooksGrey: true };
        PaintVisuals(node, painter, opacity, grey);
        var onPath = cover;
        while (onPath.Parent != node)
            onPath = onPath.Parent!;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == onPath)
                PaintFrom(onPath, cover, painter, opacity, grey);
            else if (BelongsToParentSheet(children[i]))
                Paint(children[i], painter, opacity, grey);
        }
    }

    /// <summary>Adds the nodes of this subtree that lie under a point of the screen, the foremost first.</summary>
    public static void Hit(Node node, Vector2 point, List<Node> hits)
    {
        if (node.Running<CanvasGroup>() is { TakesPointer: false })
            return;
        if (node.Running<Mask>() is not null && !Covers(node, point))
            return;

        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (BelongsToParentSheet(node.ChildList[i]))
                Hit(node.ChildList[i], point, hits);
        }
        if (TakesPointer(node) && Covers(node, point))
            hits.Add(node);
    }

    // Inlined where the type is known, a component is told by a plain comparison instead of a lookup for shared code.
    /// <summary>The node's first such component that is enabled and active.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Running<T>(this Node node)
        where T : class
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].IsRunning)
                return match;
        }
        return null;
    }

    // Whether the node may hold a component of a kind: it holds none if not.
    private static bool Holds(this Node node, TreeParts part) => (node.Parts & part) != 0;

    private static void PaintVisuals(Node node, Painter painter, float opacity, bool grey)
    {
        if (!node.Holds(TreeParts.Visual))
            return;
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is Widget { IsRunning: true } widget)
                widget.Paint(painter, opacity, grey);
            else if (node.ComponentList[i] is Visual { IsRunning: true } visual and not IVisualGroup)
                visual.Paint(painter, opacity);
        }
    }

    private static void PaintChildren(Node node, Painter painter, float opacity, bool grey)
    {
        var mask = node.Holds(TreeParts.Mask) ? node.Running<Mask>() : null;
        mask?.PushClip(painter);
        for (var i = 0; i < node.ChildList.Count; i++)
        {
            if (BelongsToParentSheet(node.ChildList[i]))
                Paint(node.ChildList[i], painter, opacity, grey);
        }
        if (mask is not null)
            painter.PopClip();
    }

    private static bool BelongsToParentSheet(Node node)
    {
        if (!node.Holds(TreeParts.Canvas))
            return node.Active;
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is Canvas canvas)
                return canvas is { IsRunning: true, IsSheet: false };
        }
        return node.Active;
    }

    private static bool TakesPointer(Node node)
    {
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { IsRunning: true } and (IPointerTarget or Widget { TakesPointer: true }))
                return true;
        }
        return false;
    }

    private static bool Covers(Node node, Vector2 point) =>
        node.Transform.Rect is { Width: > 0, Height: > 0 } rect
        && Matrix3x2.Invert(node.Transform.Matrix, out var toLocal)
        && rect.Contains(Vector2.Transform(point, toLocal));
}
