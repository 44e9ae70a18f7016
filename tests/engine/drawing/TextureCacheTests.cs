using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>What the cache counts against its budget.</summary>
public sealed class TextureCacheTests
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
}
