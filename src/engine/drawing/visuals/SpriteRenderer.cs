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

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>The upright box around it in world space.</summary>
    public Rect Bounds => Sprite is null ? new Rect(Transform.Position, default) : Area(Sprite).Transformed(Matrix);

    private Matrix3x2 Matrix =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Transform.Matrix : Transform.Matrix;

    public override void Paint(Painter painter, float opacity)
    {
        if (Sprite is not { } sprite)
            return;
        if (Fit == SpriteFit.Sliced)
            painter.DrawSliced(sprite, Area(sprite), Matrix, BrushAt(opacity), 1 / sprite.PixelsPerUnit);
        else if (Fit == SpriteFit.Tiled)
            painter.DrawTiled(sprite, Area(sprite), sprite.Bounds.Size, Matrix, BrushAt(opacity));
        else
            painter.Draw(sprite, Area(sprite), Matrix, BrushAt(opacity));
    }

    private Rect Area(Sprite sprite) => Size == Vector2.Zero ? sprite.Bounds : new Rect(-sprite.Pivot * Size, Size);
}
