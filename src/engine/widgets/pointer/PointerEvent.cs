namespace Veldrin.Engine;

/// <summary>The record of one press. It stays current until the release, so a listener may keep it and read it each frame.</summary>
public sealed class PointerEvent(Vector2 position, Node? hit = null)
{
    /// <summary>On the screen, which is the canvases' world space.</summary>
    public Vector2 Position { get; internal set; } = position;

    public Vector2 PressPosition { get; } = position;

    /// <summary>The foremost node under the press.</summary>
    public Node? Hit { get; } = hit;

    public bool IsDragging { get; internal set; }
}
