/*
 * Draws the cutouts of one piece on a canvas that the caller has already scaled and still owns.
 * Paint goes over the list twice: first it strokes a heavy line round the paper cutouts, then it
 * paints the cutouts in list order, each by its finish. Order carries meaning here: later cutouts
 * cover earlier ones, and marks belong to the paper straight before them. PaintPaper builds a
 * sheet from shadow, thin line, fill, marks and two rims, and the helpers below it supply
 * measurements, moved copies and brushes. Reach lets a caller size the canvas before it paints.
 */
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Paints cutouts as layered paper, outlined in ink and lit from the upper left.</summary>
/// <param name="ink">The width of the outline round a piece; lines inside it are thinner.</param>
internal sealed class PaperPainter(SKCanvas canvas, float ink)
{
    private const float InnerInkShare = 0.55f;

    /// <summary>The width of the shaded side, as a share of the cutout's thickness.</summary>
    private const float ShadeShare = 0.16f;
    /// <summary>
    /// Caps the shade in drawn pixels: a thickness of 50 gives 8, and from 81.25 upwards it stays
    /// at 13.
    /// </summary>
    private const float WidestShade = 13;
    private const float LightShare = 0.36f;

    private static readonly SKColor Shade = new(0xFFD0B7CF);
    private static readonly SKColor CastShadow = Palette.Ink.WithAlpha(46);
    private static readonly SKColor Light = new(0x58FFF6DC);

    public static SKPaint Pen(SKColor colour, float width) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>The box round these cutouts, without their outline.</summary>
    public static SKRect Reach(IEnumerable<Cutout> cutouts) =>
        cutouts
            .Where(each => each.Finish != Finish.Mark)
            .Select(each => each.Path.TightBounds)
            .DefaultIfEmpty()
            .Aggregate(SKRect.Union);

    public void Paint(IReadOnlyList<Cutout> cutouts)
    {
        // A stroke lies half on each side of its path, so twice the ink leaves one ink outside.
        // These lines are drawn before any fill so that fills cover them where papers overlap,
        // which leaves the heavy line only round the joined silhouette.
        using var outline = Pen(Palette.Ink, 2 * ink);
        foreach (var cutout in cutouts.Where(each => each.Finish == Finish.Paper))
            canvas.DrawPath(cutout.Path, outline);

        // A mark has no branch of its own: the paper before it takes the unbroken run of marks
        // that follows. A mark that leads the list or comes after a glow or a flat is not painted.
        foreach (var (index, cutout) in cutouts.Index())
        {
            if (cutout.Finish == Finish.Paper)
                PaintPaper(cutout, cutouts.Skip(index + 1).TakeWhile(each => each.Finish == Finish.Mark));
            else if (cutout.Finish == Finish.Glow)
                PaintGlow(cutout);
            else if (cutout.Finish == Finish.Flat)
                PaintFlat(cutout);
        }
    }

    private void PaintPaper(Cutout paper, IEnumerable<Cutout> marks)
    {
        // SrcATop paints only where the canvas already has something, so the shadow falls on
        // earlier paper and ink and does not spill on the clear ground.
        using var shadow = Brush(CastShadow, SKBlendMode.SrcATop);
        using (var lowered = Shifted(paper.Path, 0.4f * ink, 1.6f * ink))
            canvas.DrawPath(lowered, shadow);
        // The fill that follows hides the inner half of this line, so 0.55 of the ink shows: 1.43
        // pixels for an ink of 2.6.
        using var outline = Pen(Palette.Ink, 2 * ink * InnerInkShare);
        canvas.DrawPath(paper.Path, outline);
        PaintFlat(paper);

        // Marks and rims must stay on the sheet. The restore at the end of the method lifts the
        // clip, which would otherwise cut off the next cutouts too.
        using var _ = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(paper.Path, antialias: true);
        foreach (var mark in marks)
            PaintFlat(mark);
        var depth = Math.Min(Thickness(paper.Path) * ShadeShare, WidestShade);
        // Sliding up and left uncovers the lower right edge for the shade; the light slides the
        // other way. Both come after the marks, so that these are shaded with their paper.
        PaintRim(paper.Path, -0.75f * depth, -0.8f * depth, Shade, SKBlendMode.Multiply);
        PaintRim(paper.Path, LightShare * depth, LightShare * depth, Light, SKBlendMode.SrcOver);
    }

    /// <summary>Fills what the shape uncovers of itself when it slides by that much.</summary>
    private void PaintRim(SKPath path, float x, float y, SKColor colour, SKBlendMode blend)
    {
        // The clip to the slid shape narrows the one the caller has set to the path itself.
        // Without that outer clip, DrawPaint would flood all that lies outside the slid shape.
        using var _ = new SKAutoCanvasRestore(canvas);
        using var slid = Shifted(path, x, y);
        using var brush = Brush(colour, blend);
        canvas.ClipPath(slid, SKClipOperation.Difference, antialias: true);
        canvas.DrawPaint(brush);
    }

    private void PaintFlat(Cutout cutout)
    {
        var box = cutout.Path.TightBounds;
        using var fade = cutout.LowerColour is { } lower
            ? SKShader.CreateLinearGradient(
                new(0, box.Top),
                new(0, box.Bottom),
                [cutout.Colour, lower],
                SKShaderTileMode.Clamp
            )
            : null;
        // With a shader, only the alpha of the brush's colour still counts, so opaque white leaves
        // the gradient as it is.
        using var brush = Brush(fade is null ? cutout.Colour : SKColors.White);
        brush.Shader = fade;
        canvas.DrawPath(cutout.Path, brush);
    }

    private void PaintGlow(Cutout glow)
    {
        var box = glow.Path.TightBounds;
        // Maps a circle of radius 1 to the ellipse that fills the box, so one gradient serves wide
        // and tall glows. The three rings are evenly spaced: an alpha of 240 falls to 80 halfway
        // and to 0 at the edge.
        var stretch = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        SKColor[] rings = [glow.Colour, glow.Colour.WithAlpha((byte)(glow.Colour.Alpha / 3)), glow.Colour.WithAlpha(0)];
        using var fade = SKShader.CreateRadialGradient(default, 1, rings, null, SKShaderTileMode.Clamp, stretch);
        using var brush = Brush(SKColors.White);
        brush.Shader = fade;
        canvas.DrawPath(glow.Path, brush);
    }

    // Not the size of its box, or a long thin limb would lie wholly in shade.
    private static float Thickness(SKPath path)
    {
        // Tests the centres of a 16 by 16 grid over the box; the share that lies inside the path
        // estimates its area.
        const int Probes = 16;
        var box = path.TightBounds;
        var inside = Enumerable
            .Range(0, Probes * Probes)
            .Count(probe =>
                path.Contains(
                    box.Left + box.Width * (probe % Probes + 0.5f) / Probes,
                    box.Top + box.Height * (probe / Probes + 0.5f) / Probes
                )
            );
        var area = box.Width * box.Height * inside / (Probes * Probes);
        // The measure starts on the first contour, so its length is taken before the loop adds the
        // others.
        using var rim = new SKPathMeasure(path, forceClosed: true);
        var perimeter = rim.Length;
        while (rim.NextContour())
            perimeter += rim.Length;
        // For a circle this is its diameter. A strip of 10 by 100 gives 4000 / 220, about 18, far
        // nearer its width than its length. The lower limit of 1 keeps an empty path from dividing
        // by zero.
        return 4 * area / Math.Max(perimeter, 1);
    }

    private static SKPath Shifted(SKPath path, float x, float y)
    {
        // Transform changes a path in place, and the cutout's own path is still needed, so a copy
        // is moved. The caller disposes it.
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateTranslation(x, y));
        return copy;
    }

    private static SKPaint Brush(SKColor colour, SKBlendMode blend = SKBlendMode.SrcOver) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            BlendMode = blend,
        };
}
