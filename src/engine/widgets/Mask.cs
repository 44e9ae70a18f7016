using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>Cuts off, for the eye and for the pointer, whatever its children have outside its rectangle.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? rounded;

    /// <summary>Of the corners.</summary>
    [Authored]
    public float Radius { get; set; }

    internal void Clip(SKCanvas canvas)
    {
        var rect = Transform.Rect;
        var box = new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
        if (Radius <= 0)
        {
            canvas.ClipRect(box);
            return;
        }
        (rounded ??= new SKRoundRect()).SetRect(box, Radius, Radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
