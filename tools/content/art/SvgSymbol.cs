/*
 * Draws one symbol's document at its full texel size and, if asked, puts an ink outline behind it.
 * The outline is made from the finished drawing, so it must come after the picture and before the
 * snapshot that is returned.
 */
using SkiaSharp;
using Svg.Skia;

namespace Veldrin.Content;

/// <summary>One sprite of a sheet, as an SVG document of its own.</summary>
public sealed record SvgSymbol(string Name, Location Where, string Document, Vector2 Size) : Artwork(Name, Where, Size)
{
    private const int OutlineStamps = 24;

    public float Outline { get; init; }

    public override SKImage Render()
    {
        using var svg = Parse();
        using var surface = SKSurface.Create(new SKImageInfo(Texels.Width, Texels.Height));
        // Texel sizes are rounded up, so the scale comes from the actual ratio: a width of 33.3 at
        // density 2 gives 67 texels and a scale of 67 / 33.3, which fills the last column.
        var scale = SKMatrix.CreateScale(Texels.Width / Size.X, Texels.Height / Size.Y);
        if (svg.Picture is { } picture)
            surface.Canvas.DrawPicture(picture, scale);
        if (Outline > 0)
            DrawOutline(surface);
        return surface.Snapshot();
    }

    private SKSvg Parse()
    {
        try
        {
            return SKSvg.CreateFromSvg(Document);
        }
        catch (Exception error)
        {
            throw new ContentException(Where, $"'{Name}' cannot be drawn: {error.Message}");
        }
    }

    // Stamps the silhouette in ink round a circle, behind the art. Faint paint, such as a glow, casts no outline.
    private void DrawOutline(SKSurface surface)
    {
        using var art = surface.Snapshot();
        using var silhouette = SKSurface.Create(art.Info);
        // The matrix swaps every colour for ink and maps alpha to 2.5a - 1.5: 0.6 or less
        // vanishes, 0.8 becomes 0.5 and 1 stays 1.
        var ink = (SKColorF)Palette.Ink;
        // csharpier-ignore
        using var solidInk = SKColorFilter.CreateColorMatrix([
            0, 0, 0, 0, ink.Red,
            0, 0, 0, 0, ink.Green,
            0, 0, 0, 0, ink.Blue,
            0, 0, 0, 2.5f, -1.5f,
        ]);
        using var inked = new SKPaint { ColorFilter = solidInk };
        silhouette.Canvas.DrawImage(art, 0, 0, SKSamplingOptions.Default, inked);

        using var stamp = silhouette.Snapshot();
        using var behind = new SKPaint { BlendMode = SKBlendMode.DstOver };
        for (var i = 0; i < OutlineStamps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / OutlineStamps);
            // The outline's width is in canvas pixels, so density converts it to texels: 3 at
            // density 2 moves each stamp 6 texels.
            var offset = new Vector2(cos, sin) * (Outline * Density);
            surface.Canvas.DrawImage(stamp, offset.X, offset.Y, new SKSamplingOptions(SKFilterMode.Linear), behind);
        }
    }
}
