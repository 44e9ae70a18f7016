namespace Veldrin.Engine;

/// <summary>The world's drawing passes, from back to front.</summary>
public enum SortingLayer
{
    Background,
    Ground,

    /// <summary>Marks, shadows and warnings that lie on the floor.</summary>
    Floor,

    /// <summary>Figures and props. Of equal order, the one lower on the screen is in front.</summary>
    Default,
    Foreground,
    Overlay,
}

/// <summary>
/// Anything that is drawn. Below an <see cref="IVisualGroup"/> it is drawn by that group, in tree order; elsewhere it
/// stands in the world and is sorted by layer and order.
/// </summary>
public abstract class Visual : Component, IFadable
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    [Authored]
    public int Order { get; set; }

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    [Authored]
    public bool Additive { get; set; }

    [Authored]
    public bool Grey { get; set; }

    /// <summary>Soft light, such as turning rays, whose look needs no more than half the resolution where it is enlarged.</summary>
    [Authored]
    public bool Soft { get; set; }

    /// <summary>From 0, as painted, to 1, solid white.</summary>
    [Authored]
    public float Whiteness { get; set; }

    /// <summary>Keeps its own colours while <see cref="ScreenEffects"/> change the world's.</summary>
    [Authored]
    public bool Ungraded { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Draws through the node's world matrix, in <see cref="Color"/> at the opacity that the group hands down.</summary>
    public abstract void Paint(Painter painter, float opacity);

    /// <summary>Adds the rectangles of the surface, seen through <paramref name="view"/>, that it paints opaque all over.</summary>
    internal virtual void AddCovers(List<Rect> covers, in Matrix3x2 view) { }

    protected Brush BrushAt(float opacity) => new(Color.WithAlpha(Color.A * opacity), Whiteness, Grey, Additive, Soft);
}

/// <summary>A component that draws the visuals below it itself, such as a canvas.</summary>
public interface IVisualGroup;
