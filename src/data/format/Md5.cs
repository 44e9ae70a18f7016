/*
 * Computes an MD5 digest in one call over data held wholly in memory. HashData runs each full
 * 64-byte block through Digest, then builds the padded end in a stack buffer and runs that through
 * as well. Four state words carry the result from block to block, so the blocks must be digested
 * in order. No state outlives a call, and TableFileHeader.Checksum turns the sixteen bytes into
 * text.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace VeldrinConfig;

/// <summary>
/// The 128-bit message digest that the table file's header holds. It is computed here rather than by the system's
/// cryptography, whose first use takes several times longer to start than this takes to digest the whole file.
/// </summary>
internal static class Md5
{
    public const int HashSize = 16;

    private const int BlockSize = 64;

    // Each round's four rotations, used in turn.
    private static ReadOnlySpan<byte> Rotations => [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    // The whole part of |sin(i + 1)| x 2^32 for i from 0 to 63.
    private static ReadOnlySpan<uint> Sines =>
        [
            0xd76aa478,
            0xe8c7b756,
            0x242070db,
            0xc1bdceee,
            0xf57c0faf,
            0x4787c62a,
            0xa8304613,
            0xfd469501,
            0x698098d8,
            0x8b44f7af,
            0xffff5bb1,
            0x895cd7be,
            0x6b901122,
            0xfd987193,
            0xa679438e,
            0x49b40821,
            0xf61e2562,
            0xc040b340,
            0x265e5a51,
            0xe9b6c7aa,
            0xd62f105d,
            0x02441453,
            0xd8a1e681,
            0xe7d3fbc8,
            0x21e1cde6,
            0xc33707d6,
            0xf4d50d87,
            0x455a14ed,
            0xa9e3e905,
            0xfcefa3f8,
            0x676f02d9,
            0x8d2a4c8a,
            0xfffa3942,
            0x8771f681,
            0x6d9d6122,
            0xfde5380c,
            0xa4beea44,
            0x4bdecfa9,
            0xf6bb4b60,
            0xbebfbc70,
            0x289b7ec6,
            0xeaa127fa,
            0xd4ef3085,
            0x04881d05,
            0xd9d4d039,
            0xe6db99e5,
            0x1fa27cf8,
            0xc4ac5665,
            0xf4292244,
            0x432aff97,
            0xab9423a7,
            0xfc93a039,
            0x655b59c3,
            0x8f0ccc92,
            0xffeff47d,
            0x85845dd1,
            0x6fa87e4f,
            0xfe2ce6e0,
            0xa3014314,
            0x4e0811a1,
            0xf7537e82,
            0xbd3af235,
            0x2ad7d2bb,
            0xeb86d391,
        ];

    /// <summary>
    /// The digest span needs room for sixteen bytes; with a shorter one the final writes throw.
    /// Empty data is valid and digests a single block of padding.
    /// </summary>
    public static void HashData(ReadOnlySpan<byte> data, Span<byte> digest)
    {
        Span<uint> state = stackalloc uint[4];
        state[0] = 0x67452301;
        state[1] = 0xefcdab89;
        state[2] = 0x98badcfe;
        state[3] = 0x10325476;
        // Rounds down to whole blocks: 150 bytes give 128, leaving 22 for the tail.
        int whole = data.Length - data.Length % BlockSize;
        for (int at = 0; at < whole; at += BlockSize)
            Digest(data.Slice(at, BlockSize), state);

        // The rest, a one bit, zeros, and the length in bits, filling one or two blocks.
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The one bit takes a byte and the length eight, so 55 left-over bytes still fit one block
        // (55 + 1 + 8 = 64), while 56 need a second.
        int tailLength = rest.Length < BlockSize - sizeof(ulong) ? BlockSize : 2 * BlockSize;
        // Widened before multiplying, so the bit count of a large input does not overflow an int.
        BinaryPrimitives.WriteUInt64LittleEndian(tail[(tailLength - sizeof(ulong))..], (ulong)data.Length * 8);
        for (int at = 0; at < tailLength; at += BlockSize)
            Digest(tail.Slice(at, BlockSize), state);

        for (int i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(digest[(i * sizeof(uint))..], state[i]);
    }

    private static void Digest(ReadOnlySpan<byte> block, Span<uint> state)
    {
        Span<uint> words = stackalloc uint[BlockSize / sizeof(uint)];
        for (int i = 0; i < words.Length; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * sizeof(uint))..]);

        var sines = Sines;
        var rotations = Rotations;
        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3];
        for (int i = 0; i < sines.Length; i++)
        {
            int round = i >> 4;
            uint mixed;
            int word;
            switch (round)
            {
                case 0:
                    mixed = (b & c) | (~b & d);
                    word = i;
                    break;
                // Each round visits all sixteen words once, in its own order: here i = 16, 17, 18
                // take words 1, 6, 11.
                case 1:
                    mixed = (d & b) | (~d & c);
                    word = (5 * i + 1) & 15;
                    break;
                case 2:
                    mixed = b ^ c ^ d;
                    word = (3 * i + 5) & 15;
                    break;
                default:
                    mixed = c ^ (b | ~d);
                    word = (7 * i) & 15;
                    break;
            }
            // Must be taken before the shift below overwrites a. The additions rely on uint
            // wrapping modulo 2^32.
            uint sum = a + mixed + sines[i] + words[word];
            a = d;
            d = c;
            c = b;
            // b still holds its old value here, already copied to c. For i = 17 the index is 1 * 4
            // + 1 = 5, a turn of 9 bits.
            b += BitOperations.RotateLeft(sum, rotations[round * 4 + (i & 3)]);
        }
        // Adding to the previous state, rather than replacing it, chains this block to those
        // before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
