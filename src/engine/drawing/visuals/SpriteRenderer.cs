namespace Veldrin.Engine;

/// <summary>How a sprite covers a size other than its own.</summary>
public enum SpriteFit
{
    Stretched,
    Sliced,
    Tiled,
}

/// <summary>A sprite that stands in the world on its pivot.</summary>
public sealed class SpriteRenderer : Visual
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>In local units; zero for the sprite's own size.</summary>
    [Authored]
    public Vector2 Size { get; set; }

    [Authored]
    public SpriteFit Fit { get; set; }

    /// <summary>
    /// Degrees a second, counter-clockwise, by which the sprite turns about its pivot in the world's scaled time. The
    /// turn is only drawn, so a crowd of spinning shots costs nothing between frames; the node itself stays as it is.
    /// </summary>
    [Authored]
    public float Spin { get; set; }

    // In pixels: a smaller cover hides too little to pay for asking each quad below it.
    private const float LeastCover = 64 * 64;

    private double spinningSince;

    public override void Paint(Painter painter, float opacity)
    {
        if (Sprite is not { } sprite)
            return;
        var matrix = Spin == 0 ? Transform.Matrix : Turn() * Transform.Matrix;
        if (Fit == SpriteFit.Sliced)
            painter.DrawSliced(sprite, Area(sprite), matrix, BrushAt(opacity), 1 / sprite.PixelsPerUnit);
        else if (Fit == SpriteFit.Tiled)
            painter.DrawTiled(sprite, Area(sprite), sprite.Bounds.Size, matrix, BrushAt(opacity));
        else
            painter.Draw(sprite, Area(sprite), matrix, BrushAt(opacity));
    }

    internal override void AddCovers(List<Rect> covers, in Matrix3x2 view)
    {
        if (
            Sprite is not { } sprite
            || Spin != 0
            || Additive
            || Color.A < 1
            || sprite.Solid.Size is not { X: > 0, Y: > 0 }
        )
            return;
        var toSurface = Transform.Matrix * view;
        if (toSurface.M12 != 0 || toSurface.M21 != 0)
            return;
        var area = Area(sprite);
        // Tiles and slices are opaque all over only if their sprite is.
        if (Fit == SpriteFit.Stretched)
            area = new Rect(area.Min + sprite.Solid.Min * area.Size, sprite.Solid.Size * area.Size);
        else if (sprite.Solid != new Rect(0, 0, 1, 1))
            return;
        // The pixels along its edges may be another's.
        var onSurface = area.Transformed(toSurface).Grown(-1);
        if (onSurface is { Width: > 0, Height: > 0 } && onSurface.Width * onSurface.Height >= LeastCover)
            covers.Add(onSurface);
    }

    /// <summary>How far the sprite has turned since it was switched on.</summary>
    public float SpunDegrees => (float)((Time.Now - spinningSince) * Spin % 360);

    protected override void OnEnable() => spinningSince = Time.Now;

    private Matrix3x2 Turn() => Matrix3x2.CreateRotation(SpunDegrees * Maths.ToRadians);

    private Rect Area(Sprite sprite) => Size == Vector2.Zero ? sprite.Bounds : new Rect(-sprite.Pivot * Size, Size);
}
