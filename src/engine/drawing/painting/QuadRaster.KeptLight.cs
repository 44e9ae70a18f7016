namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // At most so many bytes of kept strengths: the lobby's turning rays take about 35 MB in all their ways.
    private const long MostLightKept = 48L << 20;

    // Frames that may go by without drawing a batch of light before its strengths are forgotten: a little more than the
    // three seconds in which the turning rays come round again.
    private const int LightUnasked = 240;

    // Clear strengths within a row that a run takes in rather than end and begin again: a run costs two words of its own.
    private const int RunJoins = 8;

    // The strengths of batches of light that this thread draws, kept while it keeps samples.
    [ThreadStatic]
    private static KeptLight? keptLight;

    // Room for a plane of strengths as it is packed.
    [ThreadStatic]
    private static ushort* packing;

    [ThreadStatic]
    private static int packingLength;

    /// <summary>
    /// The half-size strengths of batches of white light, kept by the corners of their quads. Light that turns in steps
    /// and comes round again, as the turning rays do at whole sixtieths of a second, is then filled once in each of its
    /// ways and afterwards only enlarged. A batch is kept as it is first drawn if light was drawn over the same area of
    /// the same page in the frame before, as light turning in its place is; otherwise the second time that it is drawn
    /// the same within <see cref="LightUnasked"/> frames. It is forgotten when so many frames have gone by without it.
    /// </summary>
    private sealed class KeptLight
    {
        private readonly KeptByFrame<LightKey, Strengths> kept = new(MostLightKept, LightUnasked);

        // Where light was drawn in the last frame that drew any, and in this one.
        private HashSet<(PagePixels Page, SKRectI Area)> before = [],
            now = [];

        public long Bytes => kept.Bytes;

        /// <summary>
        /// The strengths kept for a batch at these corners over this half-size area, if any; and whether they are due to
        /// be kept as this frame fills them.
        /// </summary>
        public Strengths? Find(
            in PagePixels page,
            SKRectI area,
            bool additive,
            ReadOnlySpan<Vector2> positions,
            ReadOnlySpan<Vector2> texels,
            out LightKey key,
            out bool due
        )
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(positions));
            hash.AddBytes(MemoryMarshal.AsBytes(texels));
            key = new LightKey(page, area, additive, positions.Length, hash.ToHashCode());
            var found = kept.Find(key, out due);
            // Two batches alike in their hash alone are told apart by their corners: neither is kept for the other.
            if (found is not null && !found.Matches(positions, texels))
                return null;
            due |= found is null && before.Contains((page, area));
            now.Add((page, area));
            return found;
        }

        /// <summary>Keeps the strengths that a frame due to keep them has filled, if they fit in the room left.</summary>
        public void Keep(
            in LightKey key,
            ReadOnlySpan<Vector2> positions,
            ReadOnlySpan<Vector2> texels,
            ushort* half,
            int stride,
            int down
        )
        {
            // Packed, a plane takes at most about twice its room whole: one that might not fit is not packed at all.
            if (!kept.Fits((2L * stride + 1) * down * sizeof(ushort)))
                return;
            var words = Pack(half, stride, down);
            var bytes = (long)words * sizeof(ushort) + (positions.Length + texels.Length) * sizeof(float) * 2;
            if (kept.Fits(bytes))
                kept.Keep(key, new Strengths(packing, words, bytes, positions, texels));
        }

        /// <summary>Forgets the strengths of batches that have not been drawn for long.</summary>
        public void EndFrame()
        {
            kept.EndFrame();
            if (now.Count == 0)
                return;
            (before, now) = (now, before);
            now.Clear();
        }
    }

    /// <summary>What a batch of light's strengths depend on: its page, the half-size area, how it is laid over, and its
    /// corners, told by their count and their hash.</summary>
    private readonly record struct LightKey(PagePixels Page, SKRectI Area, bool Additive, int Corners, int Hash);

    /// <summary>
    /// A plane of strengths packed by rows: each row its count of runs, and each run its first column, its length and
    /// its strengths. What lies outside the runs is clear.
    /// </summary>
    private sealed class Strengths : IKept
    {
        private readonly Vector2[] corners;
        private ushort* words;

        public Strengths(
            ushort* packed,
            int count,
            long bytes,
            ReadOnlySpan<Vector2> positions,
            ReadOnlySpan<Vector2> texels
        )
        {
            words = (ushort*)NativeMemory.Alloc((nuint)count * sizeof(ushort));
            Buffer.MemoryCopy(packed, words, (long)count * sizeof(ushort), (long)count * sizeof(ushort));
            corners = [.. positions, .. texels];
            Bytes = bytes;
        }

        public long Bytes { get; }

        public bool Matches(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> texels) =>
            corners.Length == positions.Length + texels.Length
            && MemoryMarshal
                .AsBytes(positions)
                .SequenceEqual(MemoryMarshal.AsBytes(corners.AsSpan(0, positions.Length)))
            && MemoryMarshal.AsBytes(texels).SequenceEqual(MemoryMarshal.AsBytes(corners.AsSpan(positions.Length)));

        /// <summary>Lays the strengths into a cleared plane of so many rows.</summary>
        public void Unpack(ushort* half, int stride, int down)
        {
            var from = words;
            for (var y = 0; y < down; y++)
            {
                var row = half + (long)y * stride;
                for (int runs = *from++; runs > 0; runs--)
                {
                    var (at, length) = (from[0], from[1]);
                    Buffer.MemoryCopy(from + 2, row + at, length * sizeof(ushort), length * sizeof(ushort));
                    from += 2 + length;
                }
            }
        }

        public void Dispose()
        {
            NativeMemory.Free(words);
            words = null;
        }
    }

    /// <summary>Packs a plane's rows into the thread's room for packing, and says how many words they took.</summary>
    private static int Pack(ushort* half, int stride, int down)
    {
        // A row of n strengths packs into at most n and a word, and two more for each run, which ends in a gap.
        var most = down * (2 * stride + 1);
        var into = Room(ref packing, ref packingLength, most);
        var count = 0;
        for (var y = 0; y < down; y++)
        {
            var row = half + (long)y * stride;
            var runs = count++;
            into[runs] = 0;
            var x = Lit(row, 0, stride);
            while (x < stride)
            {
                // A run goes on over gaps shorter than the cost of ending it.
                var end = x + 1;
                for (
                    var next = Lit(row, end, stride);
                    next < stride && next - end < RunJoins;
                    next = Lit(row, end, stride)
                )
                    end = Clear(row, next, stride);
                var length = end - x;
                (into[count], into[count + 1]) = ((ushort)x, (ushort)length);
                new Span<ushort>(row + x, length).CopyTo(new Span<ushort>(into + count + 2, length));
                count += 2 + length;
                into[runs]++;
                x = Lit(row, end, stride);
            }
        }
        return count;
    }

    /// <summary>The first strength at or after a column that is not clear; the row's length if there is none.</summary>
    private static int Lit(ushort* row, int x, int length)
    {
        for (; x + 16 <= length; x += 16)
        {
            var block = Vector256.Load(row + x);
            if (block != Vector256<ushort>.Zero)
                break;
        }
        while (x < length && row[x] == 0)
            x++;
        return x;
    }

    /// <summary>The first strength at or after a column that is clear; the row's length if there is none.</summary>
    private static int Clear(ushort* row, int x, int length)
    {
        while (x < length && row[x] != 0)
            x++;
        return x;
    }
}
