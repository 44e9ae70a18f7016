namespace Veldrin.Engine;

/// <summary>A visual that fills its node's rectangle.</summary>
public abstract class Widget : Visual
{
    // The gleam's half width and slant, as fractions of the widget's width and height.
    private const float GleamWidth = 0.16f;
    private const float GleamSlant = 0.35f;
    private static readonly SKColor[] Gleam = [new(255, 255, 255, 0), new(255, 255, 255, 220), new(255, 255, 255, 0)];

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    [Authored]
    public bool TakesPointer { get; set; }

    /// <summary>Where a gleam lies, from 0 (not yet in from the left) to 1 (gone to the right).</summary>
    [Authored]
    public float Shine { get; set; }

    /// <summary>What the widget paints on, in local space.</summary>
    public virtual Rect Extent => Transform.Rect;

    public sealed override void Paint(Painter painter, float opacity) => Paint(painter, opacity, grey: false);

    /// <summary>Whether, drawn at this opacity, it hides the whole screen, so that nothing drawn before it shows.</summary>
    internal virtual bool HidesScreen(float opacity) => false;

    /// <summary>Whether an extent, in local space, covers the whole screen, its sides along the screen's.</summary>
    private protected bool CoversScreen(in Rect extent)
    {
        ref readonly var matrix = ref Transform.Matrix;
        if (matrix.M12 != 0 || matrix.M21 != 0)
            return false;
        var (a, b) = (Vector2.Transform(extent.Min, matrix), Vector2.Transform(extent.Max, matrix));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return min is { X: <= 0, Y: <= 0 } && max.X >= Canvas.Size.X && max.Y >= Canvas.Size.Y;
    }

    internal void Paint(Painter painter, float opacity, bool grey)
    {
        if (opacity * Alpha <= 0)
            return;
        if (Shine is > 0 and < 1)
            DrawShining(painter, opacity, grey || Grey);
        else
            Draw(painter, opacity, grey || Grey);
    }

    private protected abstract void Draw(Painter painter, float opacity, bool grey);

    private void DrawShining(Painter painter, float opacity, bool grey)
    {
        var rect = Extent.Grown(Extent.Height / 4);
        var box = new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
        painter.PushLayer(rect, Transform.Matrix);
        Draw(painter, opacity, grey);

        var x = Maths.Lerp(rect.Min.X, rect.Max.X, Shine);
        var reach = new Vector2(1, -GleamSlant) * rect.Width * GleamWidth;
        SKPoint from = new(x - reach.X, rect.Centre.Y - reach.Y);
        SKPoint to = new(x + reach.X, rect.Centre.Y + reach.Y);
        using var shader = SKShader.CreateLinearGradient(from, to, Gleam, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcATop };
        var canvas = painter.Canvas(Transform.Matrix);
        canvas.DrawRect(box, paint);
        painter.PopLayer();
    }
}
