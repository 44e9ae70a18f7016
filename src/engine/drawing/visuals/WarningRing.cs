/*
 * Paints a faint full area, a growing disc with its rim, and turning dashes on top, in the node's
 * local space. They all share one static pen, which Ink restyles and recolours before each circle,
 * so its settings last only until the next Ink call.
 */
namespace Veldrin.Engine;

/// <summary>A dashed circle with a disc that grows to meet it: where a blast will strike, and how soon.</summary>
public sealed class WarningRing : Visual
{
    private const int Dashes = 20;
    private const float DashShare = 0.6f;
    private const float TurnDegreesPerSecond = 30;
    private const float AreaAlpha = 0.16f;
    private const float DiscAlpha = 0.3f;

    private static readonly SKPaint Pen = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    /// <summary>Of the dashed circle, in local units.</summary>
    [Authored]
    public float FullRadius { get; set; } = 0.5f;

    /// <summary>Of the growing disc.</summary>
    [Authored]
    public float Radius { get; set; }

    [Authored]
    public float Thickness { get; set; } = 0.01f;

    public override void Paint(Painter painter, float opacity)
    {
        var canvas = painter.Canvas(Transform.Matrix);
        Pen.StrokeWidth = Thickness;
        canvas.DrawCircle(0, 0, FullRadius, Ink(SKPaintStyle.Fill, opacity * AreaAlpha));
        canvas.DrawCircle(0, 0, Radius, Ink(SKPaintStyle.Fill, opacity * DiscAlpha));
        // Comes last of the three circles because it leaves the pen stroking at the full opacity
        // passed in, which the dashes below reuse.
        canvas.DrawCircle(0, 0, Radius, Ink(SKPaintStyle.Stroke, opacity));

        const float pitch = 360f / Dashes;
        var circle = new SKRect(-FullRadius, -FullRadius, FullRadius, FullRadius);
        // The ring looks the same after one pitch of 18 degrees, so the remainder is enough: at 1
        // s, 30 % 18 gives 12. Taking it before the cast keeps precision at large times.
        var turn = (float)(Time.Now * TurnDegreesPerSecond % pitch);
        for (var i = 0; i < Dashes; i++)
            canvas.DrawArc(circle, turn + i * pitch, pitch * DashShare, useCenter: false, Pen);
    }

    private SKPaint Ink(SKPaintStyle style, float opacity)
    {
        Pen.Style = style;
        Pen.Color = BrushAt(opacity).Tint.ToSkia();
        return Pen;
    }
}
