using System.Reflection;
using SkiaSharp;
using Xunit.Abstractions;

namespace Veldrin.Tests;

/// <summary>
/// Sprites drawn into a raster surface's pixels by the engine's own code, against the same sprites drawn by Skia: a
/// canvas over a bitmap has no surface, so the painter leaves its quads to Skia there.
/// </summary>
public sealed class QuadRasterTests(ITestOutputHelper output)
{
    private const int Side = 256;

    private static readonly Sprite Noise = NoiseSprite(64);

    // Its first copy is 50 texels wide: made eight at a time, with two over in each row.
    private static readonly Sprite WideNoise = NoiseSprite(100);

    // Its first copy is large enough to be made in bands of rows side by side.
    private static readonly Sprite LargeNoise = NoiseSprite(500, 440);
    private static readonly ColorMap Inversion = ColorMap.Duotone(
        new Color(1, 0.95f, 0.85f),
        new Color(0.1f, 0.1f, 0.2f)
    );

    public static TheoryData<string> Cases => [.. Scenes.Keys];

    // Each draws onto a backdrop, in pixels from the bottom left.
    private static readonly Dictionary<string, Action<Painter>> Scenes = new()
    {
        ["scale 1, whole pixels"] = painter => Place(painter, new Vector2(20, 30)),
        ["scale 1, fractional offset"] = painter => Place(painter, new Vector2(20.3f, 30.8f)),
        ["scaled up 2.3 times"] = painter => Place(painter, new Vector2(7.4f, 11.6f), scale: 2.3f),
        ["scaled down to 0.8"] = painter => Place(painter, new Vector2(40.2f, 50.9f), scale: 0.8f),
        ["rotated 30 degrees"] = painter => Place(painter, new Vector2(120.5f, 40.25f), degrees: 30, scale: 1.5f),
        // Every tap inside the page, so that no row is clamped to its edges.
        ["a part within its page, turned and enlarged"] = painter =>
            painter.DrawPart(
                Noise,
                new Rect(0, 0, 128, 128),
                new Rect(0.25f, 0.3f, 0.5f, 0.45f),
                Matrix3x2.CreateRotation(0.45f, new Vector2(64)) * Matrix3x2.CreateTranslation(70.2f, 50.7f),
                new Brush(Color.White)
            ),
        // A page reduced down its rows, whose rows of pixels pass over rows of texels, and one upside down.
        ["turned and reduced, and upside down"] = painter =>
        {
            Place(painter, new Vector2(20.3f, 30.8f), degrees: 12, scale: 0.7f);
            painter.Draw(
                Noise,
                new Rect(0, 0, 64, 64),
                Matrix3x2.CreateScale(0.8f, -1.3f, new Vector2(32))
                    * Matrix3x2.CreateRotation(-0.2f)
                    * Matrix3x2.CreateTranslation(150.4f, 120.7f),
                new Brush(Color.White)
            );
        },
        ["mirrored"] = painter => Place(painter, new Vector2(20.3f, 30.8f), mirrored: true),
        // Four columns' taps spread over as many as eight texels, the most that one read of a row holds, and at the
        // page's edge beyond it; the columns move either way along the page.
        ["reduced nearly to half, and mirrored"] = painter =>
        {
            Place(painter, new Vector2(20.3f, 30.8f), scale: 0.52f);
            Place(painter, new Vector2(120.6f, 80.2f), scale: 0.52f, mirrored: true);
        },
        ["tinted"] = painter => Place(painter, new Vector2(20.3f, 30.8f), brush: new Brush(new Color(1, 0.6f, 0.3f))),
        ["translucent"] = painter =>
            Place(painter, new Vector2(20.3f, 30.8f), brush: new Brush(new Color(1, 1, 1, 0.55f))),
        ["tinted, translucent and rotated"] = painter =>
            Place(painter, new Vector2(100, 90), degrees: -70, brush: new Brush(new Color(0.3f, 0.9f, 1, 0.7f))),
        ["grey"] = painter => Place(painter, new Vector2(20.3f, 30.8f), brush: new Brush(Color.White, Grey: true)),
        ["an inverting grade, scaled"] = painter =>
        {
            painter.Grading = Inversion;
            Place(painter, new Vector2(20.3f, 30.8f), scale: 1.7f);
        },
        ["a flash"] = painter => Place(painter, new Vector2(20.3f, 30.8f), brush: new Brush(Color.White, Flash: 0.4f)),
        ["additive"] = painter =>
            Place(painter, new Vector2(20.3f, 30.8f), scale: 1.2f, brush: new Brush(Color.White, Additive: true)),
        ["additive and tinted, at scale 1"] = painter =>
            Place(painter, new Vector2(20.5f, 30), brush: new Brush(new Color(1, 0.5f, 0.2f, 0.8f), Additive: true)),
        // Blocks of pixels that are opaque in part lie over what is under them, in either way that Skia lays them.
        ["opaque bars among translucent ones, enlarged and reduced"] = painter =>
        {
            Place(painter, new Vector2(10.3f, 20.8f), scale: 1.7f, sprite: Bars);
            Place(painter, new Vector2(140.6f, 150.2f), scale: 0.8f, sprite: Bars);
        },
        ["opaque bars in a batch with a tint"] = painter =>
        {
            Place(painter, new Vector2(10.3f, 20.8f), scale: 1.7f, sprite: Bars);
            Place(
                painter,
                new Vector2(140.6f, 150.2f),
                scale: 0.8f,
                sprite: Bars,
                brush: new Brush(new(1, 0.6f, 0.3f))
            );
        },
        ["in a clip"] = painter =>
        {
            painter.PushClip(new Rect(35.5f, 41.2f, 60, 50), Matrix3x2.Identity);
            Place(painter, new Vector2(20.3f, 30.8f), scale: 1.3f);
            Place(painter, new Vector2(50, 60.5f));
            painter.PopClip();
        },
        ["partly off the surface"] = painter =>
        {
            Place(painter, new Vector2(-30.7f, -20.2f), scale: 1.5f);
            Place(painter, new Vector2(Side - 40.6f, Side - 30.1f), degrees: 20, scale: 1.5f);
        },
        ["side by side, sharing edges"] = painter =>
        {
            var brush = new Brush(new Color(1, 1, 1, 0.5f));
            for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Place(painter, new Vector2(30.37f + 40.6f * i, 20.81f + 40.6f * j), scale: 40.6f / 64, brush: brush);
        },
        ["rotated, side by side"] = painter =>
        {
            var brush = new Brush(new Color(1, 1, 1, 0.5f));
            var turn = Matrix3x2.CreateRotation(0.4f, new Vector2(128, 128));
            for (var i = 0; i < 3; i++)
                painter.Draw(Noise, new Rect(40 + 50.3f * i, 60, 50.3f, 70), turn, brush);
        },
        // Enough to be shared among threads in bands of rows, whose edges cross every sprite here.
        ["large enough to be drawn in bands"] = painter =>
        {
            var brush = new Brush(new Color(1, 1, 1, 0.7f));
            Place(painter, new Vector2(-40.3f, -30.6f), degrees: 15, scale: 5.2f);
            // Inside its page, at whole pixels: every pixel takes the same shares of its texels.
            var inner = new Sprite("noise inside", Noise.Page, SKRect.Create(4, 4, 56, 56), new Vector2(56));
            for (var i = 0; i < 5; i++)
            {
                painter.Draw(inner, new Rect(10 + 45 * i, 7 + 41 * i, 56, 56), Matrix3x2.Identity, brush);
                Place(painter, new Vector2(150.2f - 30 * i, 12.5f + 47.9f * i), scale: 1.6f, brush: brush);
            }
        },
        // Each pixel on a texel: every row takes its first tap alone, in whole blocks and the few pixels after them.
        ["inside its page at whole pixels, untinted and in a translucent tint"] = painter =>
        {
            var inner = new Sprite("noise inside", Noise.Page, SKRect.Create(3, 5, 53, 51), new Vector2(53, 51));
            painter.Draw(inner, new Rect(12, 9, 53, 51), Matrix3x2.Identity, new Brush(Color.White));
            painter.Draw(
                inner,
                new Rect(70, 80, 53, 51),
                Matrix3x2.Identity,
                new Brush(new Color(1, 0.7f, 0.4f, 0.6f))
            );
        },
        ["in a tint alone"] = painter =>
        {
            painter.Draw(
                Sprite.White,
                new Rect(10.3f, 20.6f, 150, 90),
                Matrix3x2.Identity,
                new Brush(new Color(0.9f, 0.4f, 0.2f, 0.6f))
            );
            painter.Draw(
                Sprite.White,
                new Rect(60, 70, 80, 120),
                Matrix3x2.CreateRotation(0.3f),
                new Brush(new Color(0.2f, 0.4f, 0.9f, 0.8f))
            );
        },
        // Skia draws the corners and the soft edges, the painter's own drawing what lies wholly inside.
        ["in a rounded clip"] = painter =>
        {
            painter.PushClip(new Rect(30, 40, 80, 70), Matrix3x2.Identity, radius: 12);
            Place(painter, new Vector2(20.3f, 30.8f), scale: 1.5f);
            painter.PopClip();
        },
        ["in rounded clips off the pixel grid, one in the other and in a plain one"] = painter =>
        {
            painter.PushClip(new Rect(10, 45.5f, 140, 60), Matrix3x2.Identity);
            painter.PushClip(new Rect(25.4f, 30.7f, 90.2f, 80.5f), Matrix3x2.Identity, radius: 9.5f);
            painter.PushClip(new Rect(60.6f, 20.2f, 70, 50), Matrix3x2.Identity, radius: 15);
            Place(painter, new Vector2(20.3f, 30.8f), scale: 1.5f, brush: new Brush(new Color(1, 0.8f, 0.6f, 0.7f)));
            painter.PopClip();
            Place(painter, new Vector2(15.6f, 25.1f));
            painter.PopClip();
            painter.PopClip();
        },
        // Left to Skia: the painter's own drawing does not reach into layers.
        ["in a layer"] = painter =>
        {
            painter.PushLayer(new Rect(0, 0, Side, Side), Matrix3x2.Identity);
            Place(painter, new Vector2(20.3f, 30.8f), brush: new Brush(new Color(1, 1, 1, 0.6f)));
            painter.PopLayer();
        },
    };

    // Only the drawing of Skia's own rectangles and paths is exact.
    private static readonly HashSet<string> Exact = ["in a layer"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void DrawsAsSkiaDraws(string scene)
    {
        var ours = Draw(scene, ours: true);
        var skia = Draw(scene, ours: false);
        var backdrop = Draw((string?)null, ours: false);
        var (mean, worst, drawn) = Compare(ours, skia, backdrop);
        output.WriteLine($"{scene}: {drawn} pixels drawn, mean {mean:0.000} levels a channel, worst {worst}");
        Assert.True(drawn > 0, "the scene draws nothing");
        if (Exact.Contains(scene))
        {
            Assert.Equal(0, worst);
            return;
        }
        // Skia rounds some samples that lie within a hundredth of a half level differently, and its reduced sampling
        // takes other steps: a tenth of a level on average at most, and a level or two at a pixel. A texel out of place,
        // or a pixel drawn twice or left out, is tens of levels off on this page.
        Assert.True(mean <= 0.2, $"mean {mean}");
        Assert.True(worst <= 3, $"worst {worst}");
    }

    // Texels to a pixel are one over the scale. The copy is the nearest to a sprite a little larger, as the GL window
    // chooses it: 0.6 is drawn from the page, 0.5 from the copy of half its size.
    [Theory]
    [InlineData(0.6f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.12f, 3)]
    [InlineData(0.06f, 4)]
    [InlineData(0.02f, 5)]
    public void ASpriteDrawnSmallIsSampledFromTheCopyNearestInSize(float scale, int level)
    {
        var copy = Copy(Noise, level);
        var ours = Draw(painter => Place(painter, new Vector2(40.2f, 50.9f), scale), ours: true);
        var skia = Draw(
            painter => Place(painter, new Vector2(40.2f, 50.9f), scale * (1 << level), sprite: copy),
            ours: false
        );
        var (mean, worst, drawn) = Compare(ours, skia, Draw((string?)null, ours: false));
        output.WriteLine($"{scale}: {drawn} pixels drawn, mean {mean:0.000} levels a channel, worst {worst}");
        Assert.True(drawn > 0, "the sprite draws nothing");
        Assert.True(mean <= 0.2, $"mean {mean}");
        Assert.True(worst <= 3, $"worst {worst}");
    }

    // Soft light enlarged twice or more is drawn at half the resolution and enlarged again: near what Skia draws, and
    // not the same, as its smooth parts come out a level or so apart. Enlarged less, it is drawn as any sprite.
    [Theory]
    [InlineData(1.8f, 0, false)]
    [InlineData(2.6f, 40, true)]
    [InlineData(3f, 0, true)]
    public void SoftLightEnlargedTwiceIsDrawnAtHalfTheResolution(float scale, float degrees, bool halved)
    {
        var (sharp, soft) = (
            new Brush(new Color(1, 0.9f, 0.7f, 0.6f)),
            new Brush(new Color(1, 0.9f, 0.7f, 0.6f), Soft: true)
        );
        var at = new Vector2(10.4f, 20.7f);
        var ours = Draw(painter => Place(painter, at, scale, degrees, brush: soft, sprite: Glow), ours: true);
        var plain = Draw(painter => Place(painter, at, scale, degrees, brush: sharp, sprite: Glow), ours: true);
        var skia = Draw(painter => Place(painter, at, scale, degrees, brush: sharp, sprite: Glow), ours: false);
        var (mean, worst, drawn) = Compare(ours, skia, Draw((string?)null, ours: false));
        output.WriteLine($"{scale}: {drawn} pixels drawn, mean {mean:0.000} levels a channel, worst {worst}");
        Assert.True(drawn > 0, "the sprite draws nothing");
        Assert.Equal(halved, !ours.AsSpan().SequenceEqual(plain));
        Assert.True(mean <= 0.5, $"mean {mean}");
    }

    // Soft light is its picture at half the size, enlarged: each pixel takes three quarters of its own half-size pixel
    // and a quarter of the next one's, across and down, and is laid over what is under it. Wedges with hard sides show
    // any part of it that is left out or taken from the wrong place. White light is enlarged in its strength alone and
    // tinted after, which rounds it once more than this picture tinted at half the size, as often up as down. Light
    // running over the top or the bottom edge begins or ends on rows of either kind, odd or even.
    [Theory]
    [InlineData(2.6f, 40, true, 20.7f)]
    [InlineData(3f, 0, true, 20.7f)]
    [InlineData(2.6f, 40, false, 20.7f)]
    [InlineData(3f, 0, false, 20.7f)]
    [InlineData(3f, 0, true, -60.3f)]
    [InlineData(2.6f, 40, true, 120.3f)]
    public void SoftLightIsItsHalfSizePictureEnlarged(float scale, float degrees, bool white, float up)
    {
        var brush = new Brush(new Color(1, 0.9f, 0.7f, 0.6f));
        var at = new Vector2(10.4f, up);
        var sprite = white ? Wedges : AmberWedges;
        var soft = Draw(
            painter => Place(painter, at, scale, degrees, brush: brush with { Soft = true }, sprite: sprite),
            ours: true
        );
        var backdrop = Draw((string?)null, ours: true);

        // The half-size picture, one pixel in from each side, so that the first has a neighbour before it.
        const int halfSide = Side / 2 + 2;
        var info = new SKImageInfo(halfSide, halfSide);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        var painter = new Painter(surface.Canvas) { View = new Matrix3x2(0.5f, 0, 0, -0.5f, 1, Side / 2 + 1) };
        Place(painter, at, scale, degrees, brush: brush, sprite: sprite);
        painter.Flush();
        using var pixels = surface.PeekPixels();
        var half = pixels.GetPixelSpan().ToArray();

        var (worst, lit, drift) = (0, 0, 0L);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var (row, column) = ((y >> 1) + 1, (x >> 1) + 1);
            var far = (y & 1) == 0 ? row - 1 : row + 1;
            var (before, after) = (x & 1) == 0 ? (column - 1, column) : (column, column + 1);
            var (beforeShare, afterShare) = (x & 1) == 0 ? (1, 3) : (3, 1);
            var light = new int[4];
            for (var c = 0; c < 4; c++)
            {
                int Down(int at) => 3 * half[4 * (row * halfSide + at) + c] + half[4 * (far * halfSide + at) + c];
                light[c] = (beforeShare * Down(before) + afterShare * Down(after) + 8) >> 4;
            }
            lit += light[3] > 0 ? 1 : 0;
            for (var c = 0; c < 4; c++)
            {
                var under = backdrop[4 * (y * Side + x) + c];
                var expected = Math.Min(255, light[c] + ((under * (255 - light[3]) + 255) >> 8));
                var off = soft[4 * (y * Side + x) + c] - expected;
                worst = Math.Max(worst, Math.Abs(off));
                drift += light[3] > 0 ? off : 0;
            }
        }
        var mean = drift / (4.0 * lit);
        output.WriteLine($"{scale}: {lit} pixels lit, worst {worst} levels off, {mean:+0.000;-0.000;0} on average");
        Assert.True(lit > 5000, $"only {lit} pixels lit");
        Assert.True(worst <= (white ? 2 : 1), $"worst {worst}");
        // Each level is rounded to the nearest, so that the light comes out neither dimmer nor brighter on the whole.
        Assert.True(Math.Abs(mean) <= 0.1, $"{mean} levels off on average");
    }

    // Columns of one texel: each copy is their mean all over, and the page itself shows them. A sprite at 0.8, drawn
    // after one at 0.25 of the same page, is sampled with it from the page, which is near enough in size.
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.45f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0.8f, true)]
    public void ColumnsOfOneTexelBlendToTheirMeanOnceDrawnSmall(float scale, bool shows)
    {
        var pixels = Draw(
            painter =>
            {
                Place(painter, new Vector2(150, 150), 0.25f, sprite: Columns);
                Place(painter, new Vector2(20, 20), scale, sprite: Columns);
            },
            ours: true
        );
        var greens = new List<int>();
        var inside = (int)(64 * scale) - 4;
        for (var y = Side - 20 - inside - 2; y < Side - 22; y++)
        for (var x = 22; x < 22 + inside; x++)
            greens.Add(pixels[4 * (y * Side + x) + 1]);
        var (low, high) = (greens.Min(), greens.Max());
        output.WriteLine($"{scale}: green from {low} to {high}");
        var mean = (0x18 + 0xEB) / 2.0;
        if (shows)
            Assert.True(high - low > 100, $"from {low} to {high}");
        else
            Assert.True(Math.Abs(low - mean) <= 2 && Math.Abs(high - mean) <= 2, $"from {low} to {high}");
    }

    // At half its size, at whole pixels, each pixel lies on a texel of the first copy, and shows it as the copy drawn a
    // texel to a pixel does: each the mean of the two by two beneath it, rounded down, to the bit.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageDrawnAtHalfItsSizeShowsItsFirstCopy(bool large)
    {
        var sprite = large ? LargeNoise : WideNoise;
        var halved = Draw(painter => Place(painter, new Vector2(4, 6), 0.5f, sprite: sprite), ours: true);
        var copy = Draw(painter => Place(painter, new Vector2(4, 6), sprite: Copy(sprite, 1)), ours: true);
        Assert.NotEqual(Draw((string?)null, ours: true), halved);
        Assert.Equal(copy, halved);
    }

    [Fact]
    public void APictureTakenBeforeKeepsItsPixels()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Clear(SKColors.Black);
        using var before = surface.Snapshot();
        var painter = new Painter(surface.Canvas);
        Place(painter, new Vector2(20, 30));
        painter.Flush();
        using var after = surface.Snapshot();
        Assert.Equal(SKColors.Black, Pixel(before, 50, 70));
        Assert.NotEqual(SKColors.Black, Pixel(after, 50, 70));
    }

    // What stays still above the moving parts of a frame is kept in premultiplied pixels of its own and laid over at
    // its place as Skia lays such a picture: in runs of eight texels clear, opaque or translucent, in rectangles of
    // every width up to eight and beyond, over a backdrop of every level.
    [Fact]
    public void APictureLaidAtItsPlaceIsLaidAsSkiaLaysIt()
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul);
        var random = new Random(7);
        var texels = new byte[Side * Side * 4];
        for (var i = 0; i < texels.Length; i += 4)
        {
            var alpha = (i / 32 % 3) switch
            {
                0 => 0,
                1 => 255,
                _ => random.Next(256),
            };
            for (var channel = 0; channel < 3; channel++)
                texels[i + channel] = (byte)random.Next(alpha + 1);
            texels[i + 3] = (byte)alpha;
        }
        using var picture = SKImage.FromPixelCopy(info, texels);
        List<SKRectI> rects = [SKRectI.Create(3, 220, 253, 20), SKRectI.Create(0, 243, Side, 13)];
        for (var width = 1; width <= 17; width++)
            rects.Add(SKRectI.Create(width * 5, width * 12, width, 9));

        using var skia = SKSurface.Create(info);
        using var ours = SKSurface.Create(info);
        Backdrop(skia.Canvas);
        Backdrop(ours.Canvas);
        using (var region = new SKRegion())
        {
            foreach (var rect in rects)
                region.Op(rect, SKRegionOperation.Union);
            skia.Canvas.ClipRegion(region);
            skia.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, null);
        }
        using (var target = ours.PeekPixels())
        using (var from = picture.PeekPixels())
        {
            foreach (var rect in rects)
                LayPicture(target, from, rect);
        }
        using var skias = skia.Snapshot();
        using var skiaPixels = SKBitmap.FromImage(skias);
        using var laid = ours.Snapshot();
        using var laidPixels = SKBitmap.FromImage(laid);
        Assert.Equal(skiaPixels.Bytes, laidPixels.Bytes);
    }

    /// <summary>The rasteriser's laying of a picture at its place, which is the engine's own, reached by name.</summary>
    private static void LayPicture(SKPixmap target, SKPixmap picture, SKRectI area)
    {
        const BindingFlags Members = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;
        var engine = typeof(Painter).Assembly;
        var pixels = engine.GetType("Veldrin.Engine.Pixels", true)!;
        var of = pixels.GetMethod("Of", Members)!;
        object?[] arguments = [of.Invoke(null, [target]), of.Invoke(null, [picture]), area];
        engine.GetType("Veldrin.Engine.QuadRaster", true)!.GetMethod("LayPicture", Members)!.Invoke(null, arguments);
    }

    private static SKColor Pixel(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    private static void Place(
        Painter painter,
        Vector2 at,
        float scale = 1,
        float degrees = 0,
        bool mirrored = false,
        Brush? brush = null,
        Sprite? sprite = null
    )
    {
        sprite ??= Noise;
        var size = new Vector2(sprite.Source.Width, sprite.Source.Height) * scale;
        var matrix =
            Matrix3x2.CreateScale(mirrored ? -1 : 1, 1, size / 2)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180, size / 2)
            * Matrix3x2.CreateTranslation(at);
        painter.Draw(sprite, new Rect(Vector2.Zero, size), matrix, brush ?? new Brush(Color.White));
    }

    private static byte[] Draw(string? scene, bool ours) => Draw(scene is null ? null : Scenes[scene], ours);

    private static byte[] Draw(Action<Painter>? scene, bool ours)
    {
        var info = new SKImageInfo(Side, Side);
        using var bitmap = new SKBitmap(info);
        using var surface = SKSurface.Create(info);
        using var onBitmap = new SKCanvas(bitmap);
        var canvas = ours ? surface.Canvas : onBitmap;
        Backdrop(canvas);
        // As the game's: y up.
        var painter = new Painter(canvas) { View = new Matrix3x2(1, 0, 0, -1, 0, Side) };
        scene?.Invoke(painter);
        painter.Flush();
        using var pixels = ours ? surface.PeekPixels() : bitmap.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    // Dusk to paper, with a translucent band, so that what is laid over it shows how it blends.
    private static void Backdrop(SKCanvas canvas)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(Side, Side),
            [new SKColor(0x4A, 0x44, 0x80), new SKColor(0xF6, 0xEB, 0xD3)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Side, Side, paint);
        using var band = new SKPaint { Color = new SKColor(0, 0, 0, 0), BlendMode = SKBlendMode.Src };
        canvas.DrawRect(0, Side * 0.7f, Side, 20, band);
    }

    // Random colours of random strength, and a clear corner, premultiplied: every texel differs from its neighbours,
    // so that a sample taken a little off its place shows.
    private static Sprite NoiseSprite(int width, int size = 64)
    {
        var random = new Random(7);
        var bytes = new byte[width * size * 4];
        for (var i = 0; i < width * size; i++)
        {
            var (x, y) = (i % width, i / width);
            var alpha =
                x + y < 20 ? 0
                : y > 48 ? 255
                : random.Next(256);
            for (var c = 0; c < 3; c++)
                bytes[4 * i + c] = (byte)(random.Next(256) * alpha / 255);
            bytes[4 * i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(width, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("noise", Texture.Of(image), SKRect.Create(width, size), new Vector2(width, size));
    }

    // Three columns of texels opaque to one translucent, of random colours: of eight pixels side by side, some are opaque
    // and some not, in every order.
    private static readonly Sprite Bars = BarSprite();

    private static Sprite BarSprite()
    {
        const int size = 64;
        var random = new Random(11);
        var bytes = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
        {
            var alpha = i % size % 4 == 3 ? 120 : 255;
            for (var c = 0; c < 3; c++)
                bytes[4 * i + c] = (byte)(random.Next(256) * alpha / 255);
            bytes[4 * i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("bars", Texture.Of(image), SKRect.Create(size, size), new Vector2(size));
    }

    private static readonly Sprite Columns = ColumnSprite();

    // A soft light: white, fading from the middle out, in wedges that fade at their sides.
    private static readonly Sprite Glow = LightSprite(
        "glow",
        48,
        (fade, angle) => 255 * fade * (0.5f + 0.5f * MathF.Cos(6 * angle))
    );

    // Light in wedges with hard sides, fading from the middle out, to the sprite's edges; white, and amber.
    private static readonly Sprite Wedges = LightSprite("wedges", 64, WedgeStrength);
    private static readonly Sprite AmberWedges = LightSprite("amber wedges", 64, WedgeStrength, new(1, 0.75f, 0.35f));

    private static float WedgeStrength(float fade, float angle) =>
        MathF.Cos(5 * angle) > 0.3f ? 255 * (0.4f + 0.6f * fade) : 0;

    /// <summary>Light, premultiplied, white unless coloured, in levels given by how far each texel lies from the middle
    /// (from 1 there to 0 at the middle of each side, and beyond) and at what angle.</summary>
    private static Sprite LightSprite(string name, int side, Func<float, float, float> strength, Vector3? colour = null)
    {
        var (red, green, blue) = colour is { } known ? (known.X, known.Y, known.Z) : (1, 1, 1);
        var bytes = new byte[side * side * 4];
        for (var i = 0; i < side * side; i++)
        {
            var (x, y) = (i % side - side / 2 + 0.5f, i / side - side / 2 + 0.5f);
            var fade = Math.Clamp(1 - MathF.Sqrt(x * x + y * y) / (side / 2), 0, 1);
            var alpha = strength(fade, MathF.Atan2(y, x));
            (bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]) = (
                (byte)(alpha * red),
                (byte)(alpha * green),
                (byte)(alpha * blue),
                (byte)alpha
            );
        }
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite(name, Texture.Of(image), SKRect.Create(side, side), new Vector2(side));
    }

    private static Sprite ColumnSprite()
    {
        const int size = 64;
        var bytes = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
        {
            var shade = (byte)(i % 2 == 0 ? 0x18 : 0xEB);
            (bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]) = (shade, shade, shade, 255);
        }
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("columns", Texture.Of(image), SKRect.Create(size, size), new Vector2(size));
    }

    /// <summary>The sprite's page halved so many times, each texel the mean of the four it covers, rounded down.</summary>
    private static Sprite Copy(Sprite sprite, int times)
    {
        using var page = sprite.Page.Unpack();
        var (width, height) = (page.Width, page.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.ReadPixels(bitmap.PeekPixels());
        var texels = bitmap.GetPixelSpan().ToArray();
        for (var i = 0; i < times; i++)
        {
            var (half, halfHeight) = (width / 2, height / 2);
            var smaller = new byte[half * halfHeight * 4];
            for (var y = 0; y < halfHeight; y++)
            for (var x = 0; x < half; x++)
            for (var c = 0; c < 4; c++)
            {
                int At(int dx, int dy) => texels[4 * ((2 * y + dy) * width + 2 * x + dx) + c];
                smaller[4 * (y * half + x) + c] = (byte)((At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1)) / 4);
            }
            (width, height, texels) = (half, halfHeight, smaller);
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, texels);
        return new Sprite(
            $"{sprite.Name} halved {times} times",
            Texture.Of(image),
            SKRect.Create(width, height),
            new Vector2(width)
        );
    }

    /// <summary>Over the pixels that either drawing changed.</summary>
    private static (double Mean, int Worst, int Drawn) Compare(byte[] ours, byte[] skia, byte[] backdrop)
    {
        var (sum, worst, drawn) = (0L, 0, 0);
        for (var i = 0; i < ours.Length; i += 4)
        {
            var under = BitConverter.ToUInt32(backdrop, i);
            if (BitConverter.ToUInt32(ours, i) == under && BitConverter.ToUInt32(skia, i) == under)
                continue;
            drawn++;
            for (var c = 0; c < 4; c++)
            {
                var difference = Math.Abs(ours[i + c] - skia[i + c]);
                sum += difference;
                worst = Math.Max(worst, difference);
            }
        }
        return (drawn == 0 ? 0 : sum / (4.0 * drawn), worst, drawn);
    }
}
