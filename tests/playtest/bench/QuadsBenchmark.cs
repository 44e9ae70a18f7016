using SkiaSharp;

namespace Veldrin.Playtest;

/// <summary>
/// A screen of one sprite, drawn into the raster surface's pixels by the engine's own code and by Skia: at a texel to a
/// pixel off the pixel grid, enlarged, reduced, turned, recoloured and added. Skia draws it on one thread; the engine
/// spreads it over its drawing threads, as it does any large batch drawn without a clock, and draws it on one with
/// DOTNET_PROCESSOR_COUNT=1.
/// </summary>
public sealed class QuadsBenchmark : Benchmark
{
    private const int Width = 720;
    private const int Height = 1280;
    private const int Rounds = 20;

    public override IEnumerable<string> Run(Driver driver)
    {
        var opaque = Page(Strength.Opaque);
        var clear = Page(Strength.Waves);
        var stripes = Page(Strength.Stripes);
        var white = new Brush(Color.White);
        (string What, Sprite Page, float Scale, float Degrees, Brush Brush)[] cases =
        [
            ("opaque, a texel to a pixel, off the grid", opaque, 1, 0, white),
            ("translucent pixels, a texel to a pixel", clear, 1, 0, white),
            (
                "opaque in a translucent tint, a texel to a pixel",
                opaque,
                1,
                0,
                new Brush(new Color(1, 0.8f, 0.6f, 0.6f))
            ),
            ("translucent pixels, enlarged 1.5 times", clear, 1.5f, 0, white),
            ("translucent pixels, reduced to 0.5", clear, 0.5f, 0, white),
            // As the interface's pictures, drawn at the canvas's scale.
            ("translucent pixels, reduced to 0.69", clear, 0.69f, 0, white),
            ("translucent pixels, enlarged 1.5 times and turned 30 degrees", clear, 1.5f, 30, white),
            // As the lobby's rays.
            (
                "clear stripes in a translucent tint, enlarged 2.6 times and turned 40 degrees",
                stripes,
                2.6f,
                40,
                new Brush(new Color(1, 0.9f, 0.7f, 0.8f))
            ),
            ("translucent pixels in grey, a texel to a pixel", clear, 1, 0, new Brush(Color.White, Grey: true)),
            ("translucent pixels in grey, enlarged 1.5 times", clear, 1.5f, 0, new Brush(Color.White, Grey: true)),
            ("translucent pixels added, a texel to a pixel", clear, 1, 0, new Brush(Color.White, Additive: true)),
        ];
        var info = new SKImageInfo(Width, Height);
        using var surface = SKSurface.Create(info);
        using var bitmap = new SKBitmap(info);
        using var onBitmap = new SKCanvas(bitmap);
        // As the game's view: y up.
        var view = new Matrix3x2(1, 0, 0, -1, 0, Height);
        var ours = new Painter(surface.Canvas) { View = view };
        // A canvas over a bitmap has no surface, so the painter leaves its quads to Skia there.
        var skia = new Painter(onBitmap) { View = view };
        foreach (var (what, page, scale, degrees, brush) in cases)
        {
            // Drawn over and over onto what the last drawing left.
            surface.Canvas.Clear(new SKColor(0x2B, 0x27, 0x50));
            onBitmap.Clear(new SKColor(0x2B, 0x27, 0x50));
            var own = Measure(Rounds, () => Cover(ours, page, scale, degrees, brush));
            var theirs = Measure(Rounds, () => Cover(skia, page, scale, degrees, brush));
            yield return $"{what}: {PerPixel(own):0.00} ns a pixel, Skia's raster {PerPixel(theirs):0.00}";
        }
    }

    private static double PerPixel(Cost cost) => cost.Milliseconds * 1e6 / (Width * Height);

    // One quad over the whole screen, about its centre, a little off the pixel grid; size in texels.
    private static void Cover(Painter painter, Sprite page, float scale, float degrees, Brush brush)
    {
        var size = (degrees == 0 ? new Vector2(Width + 2, Height + 2) : new Vector2(1540)) / scale;
        var middle = new Vector2(Width / 2f + 0.3f, Height / 2f + 0.6f);
        var matrix = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(middle);
        var whole = new Vector2(page.Source.Width, page.Source.Height);
        painter.DrawPart(
            page,
            new Rect(-size * scale / 2, whole * scale),
            new Rect(Vector2.Zero, size / whole),
            matrix,
            brush
        );
        painter.Flush();
    }

    private enum Strength
    {
        Opaque,

        // Comes and goes, clear only here and there.
        Waves,

        // Broad stripes of soft edges, clear between them.
        Stripes,
    }

    // Soft stripes and rings in a strength of each kind.
    private static Sprite Page(Strength strength)
    {
        const int width = 1600;
        const int height = 2600;
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = 4 * (y * width + x);
            var alpha = strength switch
            {
                Strength.Waves => (int)(127.5 + 127.5 * MathF.Sin(x * 0.05f) * MathF.Cos(y * 0.031f)),
                Strength.Stripes => (int)Math.Clamp(400 * MathF.Sin(x * 0.013f + y * 0.007f), 0, 255),
                _ => 255,
            };
            bytes[i] = (byte)((x * 255 / width) * alpha / 255);
            bytes[i + 1] = (byte)((y * 255 / height) * alpha / 255);
            bytes[i + 2] = (byte)(((x ^ y) & 255) * alpha / 255);
            bytes[i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("page", Texture.Of(image), SKRect.Create(width, height), new Vector2(width, height));
    }
}
