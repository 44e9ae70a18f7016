/*
 * Draws the fitted text in up to three layers: shadow, outline, then letters. Draw takes the glyph
 * runs from the text block, which holds them at 64 units to the em, and a matrix scales them to
 * the fitted size. The layers share one static paint, so the order in which its style and colour
 * are set matters.
 */
namespace Veldrin.Engine;

public sealed partial class Label
{
    private static readonly SKPaint Ink = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private protected override void Draw(Painter painter, float opacity, bool grey)
    {
        // Read first, because Extent runs Fit, which settles fittedSize and the line breaks used
        // below.
        var extent = Extent;
        if (extent.Width <= 0)
            return;

        var scale = fittedSize / TextBlock.Em;
        // Puts the block's top left at the extent's and flips y, which runs down in the block and
        // up in the label.
        var placement = new Matrix3x2(scale, 0, 0, -scale, extent.Min.X, extent.Max.Y);
        var matrix = placement * Transform.Matrix;
        var runs = block.Runs(Align);
        var alpha = Alpha * opacity;

        // Outline and shadow are measured against the authored size, so that they shrink with the text.
        var toBlob = TextBlock.Em / FontSize;
        // Doubled because a stroke straddles the edge. With FontSize 32 and a width of 2 this is 8
        // blob units, or 4 at full size, half of it outside the letter. The shadow is drawn with
        // this stroke too.
        Ink.StrokeWidth = 2 * OutlineWidth * toBlob;
        Ink.Style = OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;

        // What lies behind the letters fades faster than they do, or it would darken them.
        var backing = alpha * alpha;
        if (ShadowOffset != Vector2.Zero)
            DrawBacking(painter, matrix, ShadowOffset * toBlob, Shade(ShadowColor, ShadowColor.A * backing, grey));
        if (OutlineWidth > 0)
            DrawBacking(painter, matrix, Vector2.Zero, Shade(OutlineColor, OutlineColor.A * backing, grey));

        Ink.Style = SKPaintStyle.Fill;
        foreach (var (blob, color) in runs)
        {
            Ink.Color = Shade(color ?? Color, (color?.A ?? 1) * alpha, grey);
            painter.DrawText(blob, Vector2.Zero, Ink, matrix);
        }
    }

    private static SKColor Shade(Color color, float alpha, bool grey)
    {
        var luma = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return (grey ? new Color(luma, luma, luma) : color).WithAlpha(alpha).ToSkia();
    }

    private void DrawBacking(Painter painter, in Matrix3x2 matrix, Vector2 offset, SKColor color)
    {
        Ink.Color = color;
        foreach (var run in block.Runs(Align))
            painter.DrawText(run.Blob, new Vector2(offset.X, -offset.Y), Ink, matrix);
    }
}
