/*
 * Turns a list of entries into the bytes of a bundle and back. Write lays the bundle out in
 * memory, and Read checks the mark and the table before it cuts the rest of the file into one
 * slice per entry. Opening therefore leaves the entries' contents unread; damage there shows only
 * when IsIntact is asked. Both directions must keep the same field order, since nothing in the
 * file names the fields.
 */
using System.Buffers.Binary;

namespace Veldrin.Engine;

/// <summary>One asset of a bundle: its path, the name of its type, and its bytes.</summary>
public sealed record BundleEntry(string Path, string Kind, StoredBytes Bytes, uint Checksum)
{
    public BundleEntry(string path, string kind, byte[] bytes)
        : this(path, kind, new StoredBytes(bytes), BundleFormat.Checksum(bytes)) { }

    /// <summary>
    /// Goes through the whole stretch at each call; the result is not kept.
    /// </summary>
    public bool IsIntact => BundleFormat.Checksum(Bytes) == Checksum;
}

/// <summary>
/// The bundle file: a mark, a table of entries (path, kind, length, checksum), the table's own checksum, then the
/// entries' bytes in the table's order.
/// </summary>
public static class BundleFormat
{
    public const string Extension = ".bundle";

    private const int ChunkBytes = 16 << 10;

    private static ReadOnlySpan<byte> Mark => "VLB1"u8;

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Mark);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Kind);
            writer.Write(entry.Bytes.Length);
            writer.Write(entry.Checksum);
        }
        // Covers everything written so far, mark and count included, so it must come before the
        // first content byte.
        writer.Write(Checksum(stream.ToArray()));
        foreach (var entry in entries)
            writer.Write(entry.Bytes.Read().Span);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no bundle, or its table is damaged or cut short.</exception>
    public static List<BundleEntry> Read(StoredBytes file)
    {
        // The length is tested first, because slicing a shorter file would throw outside the try
        // below.
        if (file.Length < Mark.Length || !file.Slice(0, Mark.Length).Read().Span.SequenceEqual(Mark))
            throw new InvalidDataException("not a bundle");
        try
        {
            // A wrong table checksum throws InvalidDataException, which the filter does not match,
            // so it keeps its own message.
            return ReadEntries(file);
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the bundle is damaged or cut short", error);
        }
    }

    /// <summary>CRC-32C.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes) => ~Accumulate(uint.MaxValue, bytes);

    internal static uint Checksum(StoredBytes bytes)
    {
        var crc = uint.MaxValue;
        Span<byte> buffer = stackalloc byte[ChunkBytes];
        // 40000 bytes go through as 16384, 16384 and 7232; carrying crc across gives the same
        // result as one pass.
        for (var at = 0; at < bytes.Length; at += ChunkBytes)
        {
            var chunk = bytes.Slice(at, Math.Min(ChunkBytes, bytes.Length - at));
            chunk.CopyTo(buffer);
            crc = Accumulate(crc, buffer[..chunk.Length]);
        }
        return ~crc;
    }

    private static uint Accumulate(uint crc, ReadOnlySpan<byte> bytes)
    {
        // Reading little-endian makes one step equal to feeding the eight bytes in order. Twenty
        // bytes take two such steps, then four single ones.
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (var value in bytes)
            crc = BitOperations.Crc32C(crc, value);
        return crc;
    }

    private static List<BundleEntry> ReadEntries(StoredBytes file)
    {
        using var stream = new BufferedStream(new StoredStream(file)) { Position = Mark.Length };
        using var reader = new BinaryReader(stream);
        List<(string Path, string Kind, int Length, uint Checksum)> table = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            table.Add((reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadUInt32()));
        // The left side is evaluated first, so Position still marks the table's end before the
        // stored checksum is read.
        if (Checksum(file.Slice(0, (int)stream.Position)) != reader.ReadUInt32())
            throw new InvalidDataException("the bundle's table is damaged");

        var offset = (int)stream.Position;
        List<BundleEntry> entries = new(table.Count);
        foreach (var (path, kind, length, checksum) in table)
        {
            // With contents starting at 60, lengths 100 and 50 give slices at 60 and 160. A length
            // reaching past the file makes Slice throw, which Read reports as damage.
            entries.Add(new BundleEntry(path, kind, file.Slice(offset, length), checksum));
            offset += length;
        }
        return entries;
    }
}
