using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>How a picture is coloured.</summary>
/// <param name="Flash">From 0, as painted, to 1, solid white.</param>
public readonly record struct Brush(Color Tint, float Flash = 0, bool Grey = false, bool Additive = false);

/// <summary>Draws onto a surface in world coordinates, y up.</summary>
public sealed class Painter(SKCanvas surface)
{
    private readonly SKPaint paint = new();

    /// <summary>From world space to the surface's pixels.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Stretches a sprite over a rectangle of the local space that <paramref name="matrix"/> places.</summary>
    public void Draw(Sprite sprite, in Rect target, in Matrix3x2 matrix, in Brush brush)
    {
        var canvas = Canvas(Matrix3x2.CreateScale(1, -1) * matrix);
        using var tint = SKColorFilter.CreateBlendMode(brush.Tint.ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = tint;
        var flipped = new SKRect(target.Min.X, -target.Max.Y, target.Max.X, -target.Min.Y);
        canvas.DrawImage(sprite.Page, sprite.Source, flipped, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>The bare surface in a local space, for text, paths and clips. Valid until the next call of this painter.</summary>
    public SKCanvas Canvas(in Matrix3x2 matrix)
    {
        var m = matrix * View;
        surface.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return surface;
    }
}
