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

    public SKSizeI Texels => TexelsAt(Density);

    /// <summary>Its size on the page: half as dense, but no coarser than the canvas. The rest is left to its close-up.</summary>
    public SKSizeI PageTexels => TexelsAt(Math.Min(Density, Math.Max(1, Density / 2)));

    public abstract SKImage Render();

    private SKSizeI TexelsAt(float density) =>
        new((int)MathF.Ceiling(Size.X * density), (int)MathF.Ceiling(Size.Y * density));
}
