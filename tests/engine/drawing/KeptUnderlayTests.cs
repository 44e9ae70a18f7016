/*
 * Draws the same scene twice, once through a renderer that lives for the whole test and once
 * through a fresh screenshot, and compares the two images byte by byte. The long-lived renderer is
 * the point: whatever it holds over from earlier frames must not show in its next one. Each test
 * builds a scene of coloured squares, alters it or the camera, then measures the difference.
 */
using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>A renderer that keeps the still floor between frames draws what one that starts afresh would.</summary>
public sealed class KeptUnderlayTests : EngineTest
{
    /// <summary>
    /// Camera moves in whole multiples of this are expected to match exactly; half of it is the
    /// blurred case.
    /// </summary>
    private const float Pixel = 1 / 64f;

    private static readonly SKImageInfo Screen = new((int)Canvas.Size.X, (int)Canvas.Size.Y);

    private readonly Camera camera;
    private readonly SKSurface surface = SKSurface.Create(Screen);
    private readonly FrameRenderer renderer;

    public KeptUnderlayTests()
    {
        camera = new Node("Camera").Add<Camera>();
        renderer = new FrameRenderer(surface, Screen.Rect);
    }

    public override void Dispose()
    {
        // The renderer draws to the surface, so it goes first.
        renderer.Dispose();
        surface.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryChangeToTheFloorOrTheCameraShowsAtOnce()
    {
        var ground = Square(SortingLayer.Ground, new Color(0.8f, 0.3f, 0.2f), size: 30);
        var mark = Square(SortingLayer.Floor, new Color(0.2f, 0.4f, 0.9f, 0.6f), size: 3);
        var glow = Square(SortingLayer.Floor, new Color(0.9f, 0.9f, 0.2f, 0.5f), size: 2);
        glow.Additive = true;
        var figure = Square(SortingLayer.Default, Color.White, size: 1);

        // The changes pile up and their order matters: the empty ones repeat a frame unchanged, so
        // that later steps act on a renderer that has already drawn a still scene.
        Action[] changes =
        [
            () => { },
            () => { },
            () => figure.Transform.Position += new Vector2(0.3f, 0.1f),
            () => camera.Transform.Position += new Vector2(7, -12) * Pixel,
            () => mark.Color = mark.Color.WithAlpha(0.3f),
            () => glow.Transform.Position += new Vector2(1, 0),
            () => ScreenEffects.Current.Inversion = 1,
            () => mark.Node.Active = false,
            () => ground.Transform.Position += new Vector2(0, 0.5f),
            () => { },
            () => camera.Transform.Position += new Vector2(-300, 500) * Pixel,
        ];
        foreach (var change in changes)
        {
            change();
            Assert.Equal(0, Difference(Kept(), Afresh()));
        }
    }

    [Fact]
    public void ACameraBetweenPixelsBlursTheKeptFloorOnlyALittle()
    {
        var ground = Square(SortingLayer.Ground, Color.White, size: 30);
        ground.Sprite = Checks();
        // Two frames with nothing moved come before the camera shifts, so the renderer has a still
        // floor to reuse.
        Kept();
        Kept();
        camera.Transform.Position += new Vector2(0.5f, 0.5f) * Pixel;
        Assert.InRange(Difference(Kept(), Afresh()), 0, 2);
    }

    private static Sprite Checks()
    {
        var info = new SKImageInfo(64, 64);
        var pixels = new byte[info.BytesSize];
        // Makes cells four pixels wide, all four channels alike, so each is opaque white or fully
        // transparent. Pixel 5 of the top row has i = 20: column 5 / 4 = 1, row 0, odd sum, hence
        // 255.
        for (var i = 0; i < pixels.Length; i += 4)
            pixels[i] =
                pixels[i + 1] =
                pixels[i + 2] =
                pixels[i + 3] =
                    (byte)((i / 4 % 64 / 4 + i / 4 / 64 / 4) % 2 * 255);
        using var image = SKImage.FromPixelCopy(info, pixels);
        return new Sprite("checks", Texture.Of(image), info.Rect, new Vector2(64));
    }

    private SKImage Kept()
    {
        renderer.Draw();
        return surface.Snapshot();
    }

    private static SKImage Afresh() => Screenshot.Take();

    // The mean difference of the two, in levels of a channel.
    private static double Difference(SKImage kept, SKImage afresh)
    {
        // Takes ownership of both images, so callers can pass them inline.
        using (kept)
        using (afresh)
        {
            using var a = SKBitmap.FromImage(kept);
            using var b = SKBitmap.FromImage(afresh);
            var x = a.GetPixelSpan();
            var y = b.GetPixelSpan();
            long sum = 0;
            for (var i = 0; i < x.Length; i++)
                sum += Math.Abs(x[i] - y[i]);
            // Zero only if all bytes match, since absolute differences cannot cancel out.
            return (double)sum / x.Length;
        }
    }

    private static SpriteRenderer Square(SortingLayer layer, Color color, float size) =>
        new Node("Square").Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Color = color,
                SortingLayer = layer,
                Size = new Vector2(size),
            }
        );
}
