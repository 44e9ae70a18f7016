using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>Cuts off, for the eye and for the pointer, whatever its children have outside its rectangle.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? rounded;

    /// <summary>Of the corners.</summary>
    [Authored]
    public float Radius { get; set; }

    internal void PushClip(Painter painter)
    {
        var rect = Transform.Rect;
        painter.PushClip(rect, Transform.Matrix);
        if (Radius <= 0)
            return;
        (rounded ??= new SKRoundRect()).SetRect(
            new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y),
            Radius,
            Radius
        );
        painter.Canvas(Transform.Matrix).ClipRoundRect(rounded, antialias: true);
    }
}
