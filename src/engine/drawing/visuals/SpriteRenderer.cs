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

    public override void Paint(Painter painter, float opacity)
    {
        if (Sprite is not { } sprite)
            return;
        if (Fit == SpriteFit.Sliced)
            painter.DrawSliced(sprite, Area(sprite), Transform.Matrix, BrushAt(opacity), 1 / sprite.PixelsPerUnit);
        else if (Fit == SpriteFit.Tiled)
            painter.DrawTiled(sprite, Area(sprite), sprite.Bounds.Size, Transform.Matrix, BrushAt(opacity));
        else
            painter.Draw(sprite, Area(sprite), Transform.Matrix, BrushAt(opacity));
    }

    private Rect Area(Sprite sprite) => Size == Vector2.Zero ? sprite.Bounds : new Rect(-sprite.Pivot * Size, Size);
}
