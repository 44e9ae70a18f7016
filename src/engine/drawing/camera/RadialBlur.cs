namespace Veldrin.Engine;

/// <summary>While enabled beside the main camera, streaks the world away from a point, which itself stays sharp.</summary>
public sealed class RadialBlur : Component
{
    private const int Samples = 8;

    /// <summary>How much the outermost sample is enlarged at strength 1.</summary>
    private const float Reach = 0.2f;

    /// <summary>Where the blur is complete, as a share of the picture's width.</summary>
    private const float ClearRadius = 0.45f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>In viewport coordinates.</summary>
    [Authored]
    public Vector2 Centre { get; set; } = new(0.5f);

    [Authored]
    public float Strength { get; set; } = 1;

    /// <summary>How much of the blurred picture covers the sharp one, from 0 to 1.</summary>
    [Authored]
    public float Mix { get; set; } = 0.5f;

    /// <summary>The blur is worked out on a copy whose sides are halved this many times.</summary>
    [Authored]
    public int Halvings { get; set; } = 2;

    internal void Apply(SKSurface surface, SKRectI area)
    {
        if (Mix <= 0 || Strength <= 0)
            return;
        var info = new SKImageInfo(Math.Max(1, area.Width >> Halvings), Math.Max(1, area.Height >> Halvings));
        using var scratch = surface.Context is { } gpu
            ? SKSurface.Create(gpu, budgeted: true, info)
            : SKSurface.Create(info);
        using (var sharp = surface.Snapshot())
            scratch.Canvas.DrawImage(sharp, area, info.Rect, Smooth);
        Streak(scratch, info.Rect);

        using var blurred = scratch.Snapshot();
        using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, Maths.Clamp01(Mix)) };
        surface.Canvas.DrawImage(blurred, area, Smooth, paint);
    }

    private void Streak(SKSurface scratch, SKRect area)
    {
        var canvas = scratch.Canvas;
        var centre = new SKPoint(Centre.X * area.Width, (1 - Centre.Y) * area.Height);
        using var small = scratch.Snapshot();
        using var paint = new SKPaint();
        for (var i = 1; i < Samples; i++)
        {
            // A running mean: each sample weighs the same in the end.
            paint.ColorF = new SKColorF(1, 1, 1, 1f / (i + 1));
            var zoom = 1 + Reach * Strength * i / Samples;
            canvas.DrawImage(small, SKMatrix.CreateScale(zoom, zoom, centre.X, centre.Y).MapRect(area), Smooth, paint);
        }

        using var hole = SKShader.CreateRadialGradient(
            centre,
            area.Width * ClearRadius,
            [SKColors.Transparent, SKColors.White],
            SKShaderTileMode.Clamp
        );
        using var eraser = new SKPaint { Shader = hole, BlendMode = SKBlendMode.DstIn };
        canvas.DrawPaint(eraser);
    }
}
