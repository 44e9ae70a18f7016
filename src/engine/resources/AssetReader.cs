namespace Veldrin.Engine;

/// <summary>Reads an asset's bytes, and hands out long stretches of them unread.</summary>
internal sealed class AssetReader(StoredBytes bytes) : BinaryReader(new BufferedStream(new StoredStream(bytes)))
{
    /// <summary>The next bytes; any other kind of reader has to copy them.</summary>
    public static StoredBytes Take(BinaryReader reader, int count) =>
        reader is AssetReader own ? own.Take(count) : new StoredBytes(reader.ReadBytes(count));

    private StoredBytes Take(int count)
    {
        var taken = bytes.Slice((int)BaseStream.Position, count);
        BaseStream.Position += count;
        return taken;
    }
}
