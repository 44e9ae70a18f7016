namespace Veldrin.Engine;

/// <summary>A child's wishes towards the layout of its parent.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>It keeps its own anchors and takes no room, like a backdrop or a badge.</summary>
    [Authored]
    public bool Ignore { get; set; }
}
