using System.Runtime.InteropServices;

namespace Veldrin.Engine;

/// <summary>Reads an asset's bytes, and hands out long stretches of them without a copy.</summary>
internal sealed class AssetReader(ReadOnlyMemory<byte> bytes) : BinaryReader(Open(bytes))
{
    /// <summary>The next bytes; any other kind of reader has to copy them.</summary>
    public static ReadOnlyMemory<byte> Take(BinaryReader reader, int count) =>
        reader is AssetReader own ? own.Take(count) : reader.ReadBytes(count);

    private static MemoryStream Open(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetArray(bytes, out var part)
            ? new MemoryStream(part.Array!, part.Offset, part.Count, writable: false)
            : new MemoryStream(bytes.ToArray());

    private ReadOnlyMemory<byte> Take(int count)
    {
        var taken = bytes.Slice((int)BaseStream.Position, count);
        BaseStream.Position += count;
        return taken;
    }
}
