/*
 * Draws pictures, packs them on pages and describes each as a sprite that points into its page.
 * Baking first measures the cells and packs them, then renders in parallel, then composes page by
 * page. A picture whose page copy is coarser than its full rendering also keeps the latter as a
 * close-up texture. The three stages share one index, the picture's position in the input, which
 * ties sizes, renderings and sprites together.
 */
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Turns SVG sheets into a packed atlas.</summary>
public static class SpriteSheet
{
    // Each sprite's edge texels are repeated this far, so that filtering never reaches a neighbour and tiles show no
    // seam. Cells are multiples of it, which keeps that true for the smaller copies that distant sprites are drawn from.
    private const int Gutter = 4;

    /// <summary>The sheets whose definitions all others may use. Name them among the inputs of cached work.</summary>
    public static List<SourceFile> Shared(ContentBuild build) => build.Sources("art", "shared.svg");

    /// <summary>
    /// Parses the first shared sheet, if there is one, and hands it over as the fallback for
    /// references that the file cannot answer itself.
    /// </summary>
    public static SvgSheet Read(ContentBuild build, SourceFile file)
    {
        var shared = Shared(build).Select(each => new SvgSheet(each.FullPath, each.ReadText())).FirstOrDefault();
        return new SvgSheet(file.FullPath, file.ReadText(), shared);
    }

    public static Atlas Bake(IEnumerable<Artwork> source)
    {
        List<Artwork> symbols = [.. source];
        if (symbols.GroupBy(symbol => symbol.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new ContentException(twins.Last().Where, $"'{twins.Key}' is also drawn at {twins.First().Where}");

        // Filled by input index, so the sprites keep the order of the source although the packer
        // places the tallest first.
        var sprites = new Sprite[symbols.Count];
        var pages = ShelfPacker.Pack(symbols.ConvertAll(CellSize));
        var pictures = RenderAll(symbols);
        foreach (var page in pages)
        {
            var image = Compose(page, pictures);
            foreach (var (index, corner) in page.Places)
                sprites[index] = ToSprite(symbols[index], image, corner, pictures[index]);
        }
        return new Atlas(sprites);
    }

    /// <summary>
    /// Checks the full size against the page limit although the page may hold a smaller copy,
    /// because the close-up becomes a texture of that full size.
    /// </summary>
    private static SKSizeI CellSize(Artwork symbol)
    {
        return Padded(Math.Max(symbol.Texels.Width, symbol.Texels.Height)) <= ShelfPacker.MaxPageSize
            ? new SKSizeI(Padded(symbol.PageTexels.Width), Padded(symbol.PageTexels.Height))
            : throw new ContentException(symbol.Where, $"'{symbol.Name}' is too large for a page; lower data-density");

        // Adds a gutter on both sides and rounds up to a multiple of it: 30 becomes 41 / 4 * 4 =
        // 40, and 33 becomes 44.
        static int Padded(int length) => (length + 3 * Gutter - 1) / Gutter * Gutter;
    }

    private static Rendering[] RenderAll(List<Artwork> symbols)
    {
        var pictures = new Rendering[symbols.Count];
        try
        {
            // Each iteration writes only its own slot, so the array needs no lock.
            Parallel.For(0, symbols.Count, i => pictures[i] = Render(symbols[i]));
        }
        catch (AggregateException errors)
        {
            // Unwraps the first failure and keeps its stack trace, so callers can catch a
            // ContentException as such rather than an AggregateException.
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
        }
        return pictures;
    }

    private static Rendering Render(Artwork symbol)
    {
        // At a density of 1 or less both sizes are equal and no close-up is needed. The whole unit
        // square as FineSolid then leaves the page's own solid area uncut.
        if (symbol.PageTexels == symbol.Texels)
            return new Rendering(symbol.Render(), CloseUp: null, FineSolid: new Rect(0, 0, 1, 1));
        using var fine = symbol.Render();
        var info = new SKImageInfo(symbol.PageTexels.Width, symbol.PageTexels.Height);
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(fine, info.Rect, new SKSamplingOptions(SKFilterMode.Linear));
        return new Rendering(surface.Snapshot(), Texture.Of(fine), PaintedAreas.Solid(fine));
    }

    /// <summary>
    /// Draws each picture into its cell and disposes it afterwards. Whatever needs its pixels must
    /// be worked out before this runs, as Rendering does when it is constructed.
    /// </summary>
    private static Texture Compose(ShelfPacker.Page page, Rendering[] pictures)
    {
        using var surface = SKSurface.Create(new SKImageInfo(page.Size.Width, page.Size.Height));
        foreach (var (index, corner) in page.Places)
        {
            using var picture = pictures[index].OnPage;
            var place = SKMatrix.CreateTranslation(corner.X + Gutter, corner.Y + Gutter);
            using var clamped = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, place);
            using var paint = new SKPaint { Shader = clamped };
            // The rectangle is a gutter larger than the picture on each side, and the clamped
            // shader fills that rim with the nearest edge texels.
            surface.Canvas.DrawRect(corner.X, corner.Y, picture.Width + 2 * Gutter, picture.Height + 2 * Gutter, paint);
        }
        using var image = surface.Snapshot();
        return Texture.Of(image);
    }

    private static Sprite ToSprite(Artwork symbol, Texture page, SKPointI corner, Rendering picture) =>
        new(
            symbol.Name,
            page,
            SKRect.Create(new SKPoint(corner.X + Gutter, corner.Y + Gutter), symbol.PageTexels),
            symbol.Size
        )
        {
            Pivot = symbol.Pivot,
            Border = symbol.Border,
            PixelsPerUnit = symbol.PixelsPerUnit,
            CloseUp = picture.CloseUp,
            PaintedAreas = picture.Areas,
            Solid = picture.Solid,
        };

    // The close-up is drawn in the page's place when a sprite is enlarged, so what counts as solid must be solid in both.
    private readonly record struct Rendering(SKImage OnPage, Texture? CloseUp, Rect FineSolid)
    {
        public Rect[] Areas { get; } = PaintedAreas.Of(OnPage);
        public Rect Solid { get; } = Both(PaintedAreas.Solid(OnPage), FineSolid);

        /// <summary>
        /// Intersects two rectangles. When they do not overlap, or only touch, the result is the
        /// default rectangle rather than one with a negative or zero side.
        /// </summary>
        private static Rect Both(Rect a, Rect b)
        {
            var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
            return min.X < max.X && min.Y < max.Y ? new Rect(min, max - min) : default;
        }
    }
}
