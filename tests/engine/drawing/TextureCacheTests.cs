using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>What the cache counts against its budget, and what a window drawn in main memory shows with it.</summary>
public sealed class TextureCacheTests : EngineTest
{
    [Theory]
    [InlineData(4, 4, false, 64)]
    [InlineData(4, 4, true, 64 + 16 + 4)]
    [InlineData(1, 1, true, 4)]
    // Each side halves on its own, rounding down, and stays at one pixel once there.
    [InlineData(5, 3, true, 60 + 8 + 4)]
    [InlineData(8, 1, true, 32 + 16 + 8 + 4)]
    public void APageCountsItsSmallerCopiesAndACloseUpOnlyItself(int width, int height, bool mipmapped, long bytes) =>
        Assert.Equal(bytes, TextureCache.BytesOf(new SKImageInfo(width, height), mipmapped));

    // Its pages are unpacked on other threads: a first frame takes them in and leaves its drawing to the next, which
    // shows what the cache of screenshots draws on the spot, a page drawn small included.
    [Fact]
    public void AWindowInMainMemoryDrawsItsFirstFrameNextAsScreenshotsDrawIt()
    {
        new Node("Camera").Add<Camera>();
        var page = Texture.Of(Stripes(256));
        var sprite = new Sprite("stripes", page, SKRect.Create(256, 256), new Vector2(64));
        foreach (var (x, scale) in new[] { (-2f, 1f), (2f, 0.1f) })
        {
            var renderer = new Node($"Stripes at {scale}").Add(new SpriteRenderer { Sprite = sprite });
            renderer.Transform.Position = new Vector2(x, 0);
            renderer.Transform.LocalScale = new Vector2(scale);
        }
        using var expected = Screenshot.Take();

        var info = new SKImageInfo(expected.Width, expected.Height);
        using var surface = SKSurface.Create(info);
        using var cache = new TextureCache(null);
        using var frames = new FrameRenderer(surface, info.Rect, cache);
        Assert.False(cache.Supply(frames.Draw, defers: true));
        Assert.True(cache.Supply(frames.Draw, defers: true));
        using var shown = surface.Snapshot();
        Assert.Equal(Pixels(expected), Pixels(shown));
    }

    // As a graphics processor's: the page alone while it is drawn at its size, with its copies once it is drawn small.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.1f, true)]
    public void AWindowInMainMemoryCountsTheCopiesItMakes(float scale, bool mipmapped)
    {
        new Node("Camera").Add<Camera>();
        using var stripes = Stripes(256);
        var sprite = new Sprite("stripes", Texture.Of(stripes), SKRect.Create(256, 256), new Vector2(256));
        var renderer = new Node("Stripes").Add(new SpriteRenderer { Sprite = sprite });
        renderer.Transform.LocalScale = new Vector2(scale);
        var info = new SKImageInfo(720, 1280);
        using var surface = SKSurface.Create(info);
        using var cache = new TextureCache(null);
        using var frames = new FrameRenderer(surface, info.Rect, cache);
        cache.Supply(frames.Draw);
        Assert.Equal(TextureCache.BytesOf(stripes.Info, mipmapped), cache.HeldBytes);
    }

    // Its page begins to unpack as it begins to play, so that the frame that draws its first particles waits for it
    // rather than missing it and being drawn again.
    [Fact]
    public void AParticleSystemHasItsPictureUnpackedBeforeItsFirstParticlesAreDrawn()
    {
        new Node("Camera").Add<Camera>();
        var sprite = new Sprite("stripes", Texture.Of(Stripes(64)), SKRect.Create(64, 64), new Vector2(64));
        var info = new SKImageInfo(720, 1280);
        using var surface = SKSurface.Create(info);
        using var cache = new TextureCache(null);
        using var frames = new FrameRenderer(surface, info.Rect, cache);
        new Node("Sparks").Add(new ParticleSystem { Sprites = [sprite], Burst = 5 });
        Assert.True(cache.Supply(frames.Draw, defers: true));

        Step();
        Assert.True(cache.Supply(frames.Draw, defers: true));
    }

    private static SKImage Stripes(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texels = Enumerable
            .Range(0, size * size)
            .SelectMany(i => i % size / 2 % 2 == 0 ? new byte[] { 255, 201, 74, 255 } : [27, 24, 48, 255])
            .ToArray();
        return SKImage.FromPixelCopy(info, texels);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixelSpan().ToArray();
    }
}
