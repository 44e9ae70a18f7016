namespace Veldrin.Engine;

/// <summary>A picture as it is stored. A <see cref="TextureCache"/> holds its pixels while it is in use.</summary>
public sealed class Texture(StoredBytes png)
{
    /// <summary>Raised for each page of an atlas that is read, which will probably be drawn soon.</summary>
    internal static event Action<Texture>? PageRead;

    /// <summary>Raised for a page that something has just begun to show, and so will draw in this frame or the next.</summary>
    internal static event Action<Texture>? Wanted;

    /// <summary>For a close-up: the part of the page that it stands in for.</summary>
    public SKRect? Covers { get; init; }

    private ReadOnlySpan<byte> Png => png.Read().Span;

    public static Texture Of(SKImage image, SKRect? covers = null)
    {
        using var pixels = image.PeekPixels();
        using var encoded = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return new Texture(new StoredBytes(encoded.ToArray())) { Covers = covers };
    }

    /// <summary>Safe on any thread.</summary>
    public SKImage Unpack()
    {
        var length = png.Length;
        var packed = PixelMemory.Take(length);
        using var data = SKData.Create(packed, length, (address, _) => PixelMemory.Give(address, length));
        png.CopyTo(data.Span);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("a picture that cannot be read");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = info.BytesSize64;
        var pixels = PixelMemory.Take(bytes);
        using var bitmap = new SKBitmap();
        // On failure too, the bitmap hands the room back itself.
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes, (address, _) => PixelMemory.Give(address, bytes)))
            throw new InvalidDataException("a picture too large to unpack");
        if (codec.GetPixels(info, pixels) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException("a picture that cannot be read");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal void Want() => Wanted?.Invoke(this);

    internal static Texture ReadPage(BinaryReader reader)
    {
        var page = new Texture(AssetReader.Take(reader, reader.ReadInt32()));
        PageRead?.Invoke(page);
        return page;
    }

    internal static Texture? ReadCloseUp(BinaryReader reader, SKRect covers) =>
        reader.ReadInt32() is > 0 and var length
            ? new Texture(AssetReader.Take(reader, length)) { Covers = covers }
            : null;

    internal static void Write(BinaryWriter writer, Texture? texture)
    {
        var bytes = texture is null ? [] : texture.Png;
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
