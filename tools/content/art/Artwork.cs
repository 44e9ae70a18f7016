using SkiaSharp;

namespace Veldrin.Content;

/// <summary>A picture that can be baked into an atlas as one sprite. Lengths are in canvas pixels.</summary>
public abstract record Artwork(string Name, Location Where, Vector2 Size)
{
    /// <summary>From the lower left corner, as a share of the size.</summary>
    public Vector2 Pivot { get; init; }

    public Edges Border { get; init; }
    public float PixelsPerUnit { get; init; }

    /// <summary>Texels to a canvas pixel.</summary>
    public float Density { get; init; }

    public SKSizeI Texels => new((int)MathF.Ceiling(Size.X * Density), (int)MathF.Ceiling(Size.Y * Density));

    public abstract SKImage Render();
}
