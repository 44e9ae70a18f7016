/*
 * Checks that a stored picture unpacks to exactly the pixels it was made from, even when many
 * threads unpack it at once, and that bytes which only begin like a picture raise
 * InvalidDataException.
 */
using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>Pictures as stored, and their pixels once unpacked.</summary>
public sealed class TextureTests
{
    [Fact]
    public void UnpacksTheStoredPixelsOnAnyThreadAndOftenAlike()
    {
        var info = new SKImageInfo(37, 21, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        // Alpha stays at 255, so premultiplying changes no colour and the result can be compared
        // byte for byte.
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)i, (byte)(i / 7), 90, 255);
        using var original = SKImage.FromPixelCopy(info, pixels);
        var texture = Texture.Of(original);

        var unpacked = Enumerable.Range(0, 64).AsParallel().Select(_ => Bytes(texture.Unpack())).ToList();

        Assert.All(unpacked, bytes => Assert.Equal(pixels, bytes));
    }

    [Fact]
    public void ADamagedPictureIsRefusedWithAReason()
    {
        var texture = new Texture(new StoredBytes("\x89PNG not really"u8.ToArray()));

        Assert.Throws<InvalidDataException>(() => texture.Unpack());
    }

    /// <summary>
    /// Disposes the image it is given, so the pixels are copied to an array first.
    /// </summary>
    private static byte[] Bytes(SKImage image)
    {
        using (image)
        using (var pixels = image.PeekPixels())
            return pixels.GetPixelSpan().ToArray();
    }
}
