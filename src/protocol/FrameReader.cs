using System.Buffers.Binary;

namespace Veldrin.Protocol;

/// <summary>Cuts frames out of a byte stream that arrives in pieces of any size. One per connection.</summary>
public sealed class FrameReader
{
    private byte[] buffer = [];
    private int start;
    private int end;

    private Span<byte> Pending => buffer.AsSpan(start..end);

    /// <summary>Whether some bytes have arrived that are not yet a whole frame.</summary>
    public bool IsMidFrame => end > start;

    /// <summary>Adds received bytes; follow it with <see cref="TryRead"/> until that answers false.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        var pending = Pending;
        var size = pending.Length + bytes.Length;
        if (size > buffer.Length)
            buffer = new byte[Math.Max(size, buffer.Length * 2)];

        pending.CopyTo(buffer);
        bytes.CopyTo(buffer.AsSpan(pending.Length));
        (start, end) = (0, size);
    }

    /// <summary>Takes the next frame, if all of it has arrived.</summary>
    /// <exception cref="InvalidDataException">
    /// The frame is too short to hold an id and a trailer. It has been skipped, so reading may go on.
    /// </exception>
    public bool TryRead(out Frame frame)
    {
        frame = default;
        if (!BinaryPrimitives.TryReadUInt16BigEndian(Pending, out var length))
            return false;
        if (Pending.Length < Frame.LengthSize + length)
            return false;

        var content = Pending.Slice(Frame.LengthSize, length);
        start += Frame.LengthSize + length;
        if (length < Frame.IdSize + Frame.TrailerSize)
            throw new InvalidDataException($"A frame of {length} bytes is too short.");

        var id = (ProtoBufType)BinaryPrimitives.ReadUInt16LittleEndian(content);
        frame = new Frame(id, content[Frame.IdSize..^Frame.TrailerSize].ToArray());
        return true;
    }
}
