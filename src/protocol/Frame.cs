using System.Buffers.Binary;
using Google.Protobuf;

namespace Veldrin.Protocol;

/// <summary>One message on the stream: its id and its body, not yet parsed.</summary>
/// <remarks>
/// On the wire: a big-endian 16-bit count of the bytes that follow, the id (16 bits, little-endian), the body, and
/// the sender's counter (32 bits, little-endian), which no receiver reads.
/// </remarks>
public readonly record struct Frame(ProtoBufType Id, byte[] Body)
{
    /// <summary>The largest body that is ever sent.</summary>
    public const int MaxBodySize = 65_500;

    internal const int LengthSize = sizeof(ushort);
    internal const int IdSize = sizeof(ushort);
    internal const int TrailerSize = sizeof(int);

    /// <summary>The bytes of the frame that carries <paramref name="message"/>.</summary>
    /// <exception cref="ArgumentException">
    /// The message has no id, or is larger than <see cref="MaxBodySize"/>.
    /// </exception>
    public static byte[] Encode(IMessage message, int session)
    {
        var bodySize = message.CalculateSize();
        if (bodySize > MaxBodySize)
            throw new ArgumentException($"A body of {bodySize} bytes does not fit in a frame.", nameof(message));

        var id = ProtoBufConfigUtil.GetTypeByProtoBuf(message);
        var bytes = new byte[LengthSize + IdSize + bodySize + TrailerSize];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)(bytes.Length - LengthSize));
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(LengthSize), (ushort)id);
        message.WriteTo(bytes.AsSpan(LengthSize + IdSize, bodySize));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(^TrailerSize), session);
        return bytes;
    }

    /// <inheritdoc cref="ProtoBufConfigUtil.GetProtoBufByType"/>
    public IMessage Parse() => ProtoBufConfigUtil.GetProtoBufByType(Id, Body);
}
