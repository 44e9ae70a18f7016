namespace Veldrin.Engine;

/// <summary>Cuts off, for the eye and for the pointer, whatever its children have outside its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Of the corners.</summary>
    [Authored]
    public float Radius { get; set; }

    internal void PushClip(Painter painter) => painter.PushClip(Transform.Rect, Transform.Matrix, Radius);
}
