namespace Veldrin.Engine;

/// <summary>A named picture on an atlas page.</summary>
/// <param name="source">Where it lies on the page, in the page's pixels.</param>
/// <param name="size">Its size as drawn by the artist, in canvas pixels; the page may be denser.</param>
public sealed class Sprite(string name, Texture page, SKRect source, Vector2 size) : IAsset<Sprite>
{
    /// <summary>A plain square, for fills and lines.</summary>
    public static Sprite White { get; } =
        new(
            "white",
            Texture.Of(SKImage.FromPixelCopy(new SKImageInfo(1, 1), [255, 255, 255, 255])),
            SKRect.Create(1, 1),
            new(64)
        )
        {
            Solid = new Rect(0, 0, 1, 1),
        };

    public string Name => name;
    public Texture Page => page;
    public SKRect Source => source;
    public Vector2 Size => size;

    /// <summary>The sprite alone and in finer detail, for when it is drawn larger than it is on the page.</summary>
    public Texture? CloseUp { get; init; }

    /// <summary>Where it is not clear, in fractions from the bottom left; empty if that is nearly everywhere.</summary>
    public Rect[] PaintedAreas { get; init; } = [];

    /// <summary>A part that is opaque all over, in fractions from the bottom left; empty if it has none.</summary>
    public Rect Solid { get; init; }

    /// <summary>Whether every texel is solid, so that it hides whatever it is drawn over.</summary>
    public bool Opaque => Solid == new Rect(0, 0, 1, 1);

    /// <summary>A fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that do not stretch, in the units of <see cref="Size"/>.</summary>
    public Edges Border { get; init; }

    /// <summary>How much of <see cref="Size"/> makes one tile when the sprite stands in the world.</summary>
    public float PixelsPerUnit { get; init; } = 64;

    /// <summary>What it covers in the world, around its pivot.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>A sprite's own asset holds only the path of its atlas.</summary>
    public static Sprite Decode(AssetSource source) =>
        source.Link<Atlas>(source.OpenReader().ReadString())?.Find(source.Name)
        ?? throw new InvalidDataException("its atlas does not hold it");
}

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom);
