namespace Veldrin.Engine;

/// <summary>The way in which an image's filled part grows.</summary>
public enum FillMode
{
    FromLeft,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>A sprite stretched over a rectangle, in nine slices if it has a border. Without a sprite, a solid colour.</summary>
public sealed class Image : Widget
{
    private const int Octants = 8;

    public Image() => TakesPointer = true;

    [Authored]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                value?.Page.Want();
        }
    }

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

    // A solid colour or an opaque picture, whole and unfaded; a dim or a backdrop that is still fading in does not count.
    internal override bool HidesScreen(float opacity) =>
        Alpha * opacity >= 1
        && !Additive
        && Shine is <= 0 or >= 1
        && Fill >= 1
        && (Sprite is null || Sprite.Opaque)
        && !IsSliced
        && CoversScreen(Extent);

    // Its page begins to unpack while the frame that first shows it is still being made.
    protected override void OnEnable() => Sprite?.Page.Want();

    private protected override void Draw(Painter painter, float opacity, bool grey)
    {
        var rect = Extent;
        if (Fill <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;

        var brush = BrushAt(opacity) with { Grey = grey };
        var sprite = Sprite ?? Sprite.White;
        var part = FilledPart();
        if (Fill < 1 && FillMode == FillMode.Clockwise)
            DrawWedge(painter, sprite, rect, brush);
        else if (IsSliced)
        {
            var bar = new Rect(rect.Min + part.Min * rect.Size, part.Size * rect.Size);
            painter.DrawSliced(sprite, bar, Transform.Matrix, brush, BorderScale);
        }
        else
            painter.DrawPart(sprite, rect, part, Transform.Matrix, brush);
    }

    // In fractions of the rectangle.
    private Rect FilledPart() =>
        FillMode == FillMode.FromTop ? new Rect(0, 1 - Fill, 1, Fill) : new Rect(0, 0, Fill, 1);

    // The fan's rim follows the rectangle, so it needs a point at every corner that the hand has passed.
    private void DrawWedge(Painter painter, Sprite sprite, Rect rect, in Brush brush)
    {
        Span<Vector2> fan = stackalloc Vector2[(int)MathF.Ceiling(Fill * Octants) + 2];
        fan[0] = new Vector2(0.5f);
        for (var i = 1; i < fan.Length; i++)
        {
            var turn = MathF.Min((i - 1f) / Octants, Fill) * 360;
            var hand = Maths.Direction(90 - turn);
            fan[i] = fan[0] + hand / (2 * MathF.Max(MathF.Abs(hand.X), MathF.Abs(hand.Y)));
        }
        painter.DrawFan(sprite, rect, fan, Transform.Matrix, brush);
    }
}
