using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>The way in which an image's filled part grows.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A sprite stretched over a rectangle, in nine slices if it has a border. Without a sprite, a solid colour.</summary>
public sealed class Image : Widget
{
    private static readonly Sprite Solid = MakeSolid();

    public Image() => TakesPointer = true;

    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the whole sprite into the rectangle, centred, instead of stretching it.</summary>
    [Authored]
    public bool KeepAspect { get; set; }

    /// <summary>Multiplies the thickness of a sliced sprite's border.</summary>
    [Authored]
    public float BorderScale { get; set; } = 1;

    /// <summary>The part that is shown, from 0 to 1. A sliced bar keeps both of its ends; any other image is cut.</summary>
    [Authored]
    public float Fill
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    [Authored]
    public FillMode FillMode { get; set; }

    /// <summary>From 0, as painted, to 1, solid white.</summary>
    [Authored]
    public float Flash { get; set; }

    [Authored]
    public bool Additive { get; set; }

    public override Rect Extent
    {
        get
        {
            var rect = Transform.Rect;
            if (!KeepAspect || Sprite is null)
                return rect;
            var zoom = rect.Size / Sprite.Size;
            return Rect.Around(rect.Centre, Sprite.Size * MathF.Min(zoom.X, zoom.Y));
        }
    }

    private bool IsSliced => !KeepAspect && Sprite is not null && Sprite.Border != default;
    private bool IsRadial => FillMode is FillMode.Clockwise or FillMode.CounterClockwise;

    /// <summary>Gives the rectangle the size at which the sprite was drawn.</summary>
    public void SetNativeSize() => Transform.Size = Sprite?.Size ?? Transform.Size;

    private protected override void Draw(Painter painter, float opacity, bool grey)
    {
        var rect = Extent;
        if (Fill <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;

        var brush = new Brush(Color.WithAlpha(Alpha * opacity), Flash, grey, Additive);
        if (Fill >= 1)
            Stretch(painter, rect, brush);
        else if (!IsRadial && (IsSliced || Sprite is null))
            Stretch(painter, FilledPart(rect), brush);
        else
        {
            ClipToFill(painter.Canvas(Transform.Matrix), rect);
            Stretch(painter, rect, brush);
            painter.Canvas(Transform.Matrix).Restore();
        }
    }

    private static Sprite MakeSolid()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.White);
        return new Sprite("solid", SKImage.FromBitmap(bitmap), new SKRect(1, 1, 3, 3), Vector2.One);
    }

    private void Stretch(Painter painter, Rect rect, in Brush brush)
    {
        if (IsSliced)
            painter.DrawSliced(Sprite!, rect, Transform.Matrix, brush, BorderScale);
        else
            painter.Draw(Sprite ?? Solid, rect, Transform.Matrix, brush);
    }

    private Rect FilledPart(Rect rect)
    {
        var size = rect.Size * (FillMode is FillMode.FromLeft or FillMode.FromRight ? new(Fill, 1) : new Vector2(1, Fill));
        return new Rect(FillMode is FillMode.FromLeft or FillMode.FromBottom ? rect.Min : rect.Max - size, size);
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        canvas.Save();
        var part = IsRadial ? Rect.Around(rect.Centre, new Vector2(2 * rect.Size.Length())) : FilledPart(rect);
        var box = new SKRect(part.Min.X, part.Min.Y, part.Max.X, part.Max.Y);
        if (!IsRadial)
        {
            canvas.ClipRect(box);
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Centre.X, rect.Centre.Y);
        builder.ArcTo(box, 90, (FillMode == FillMode.Clockwise ? -360 : 360) * Fill, forceMoveTo: false);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
