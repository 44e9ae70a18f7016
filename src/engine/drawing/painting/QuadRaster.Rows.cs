namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // At most so many bytes of rows kept sampled across: a screen of a portrait window's pixels, each in four words.
    private const long MostRowsKept = 720L * 1280 * 4 * sizeof(ushort);

    // Texels to a pixel across below which rows are sampled anew in every frame: a row sampled across takes four words a
    // pixel, and a page enlarged far has fewer texels in its row than that has bytes, so it is read sooner than the row
    // kept, which is further from the processor in the next frame.
    private const double RowsKeptFrom = 0.75;

    // Rows of texels beyond those that an area samples now, for which room is made as it is kept: it may move on.
    private const int RowsSpare = 16;

    // The rows sampled across of the areas that this thread draws, kept while it keeps samples.
    [ThreadStatic]
    private static KeptRows? keptRows;

    /// <summary>
    /// Rows of texels sampled across, as upright areas drawn in 16 bits a channel sample them, kept from one frame to the
    /// next while an area meets its page at the same columns: a row sampled across depends on the page and the columns
    /// alone. A picture that only rises and falls, or stretches up and down, then takes its rows of texels across once,
    /// and each frame only shares them out down. Only for pages met at most a little enlarged across. Rows of an area
    /// are forgotten in the first frame that does not draw it.
    /// </summary>
    private sealed class KeptRows
    {
        private readonly KeptByFrame<RowsKey, Rows> kept = new(MostRowsKept);

        public long Bytes => kept.Bytes;

        /// <summary>
        /// The rows kept for an area at these columns of its page, if the frame before met the page at the same ones:
        /// some sampled already, the others to be sampled as they are asked for. None for columns seen first in this
        /// frame, or beyond the room left.
        /// </summary>
        /// <param name="rows">The rows of texels that the area samples now, the first and the one after the last.</param>
        public Rows? Find(in PagePixels page, float across, float start, int blocks, (int First, int End) rows)
        {
            var key = new RowsKey(page, across, start, blocks);
            var found = kept.Find(key, out var due);
            var (first, end) = (
                Math.Max(0, rows.First - RowsSpare),
                Math.Min(page.Pixels.Height, rows.End + RowsSpare)
            );
            if (due && kept.Fits(Rows.BytesOf(end - first, blocks)))
                found = kept.Keep(key, new Rows(first, end, blocks, page.Pixels.Height, kept));
            found?.Begin(kept.Frame, rows);
            return found;
        }

        /// <summary>Forgets the rows of areas that this frame did not draw.</summary>
        public void EndFrame() => kept.EndFrame();
    }

    /// <summary>What rows sampled across depend on: the page, and the columns at which the area meets it.</summary>
    private readonly record struct RowsKey(PagePixels Page, float Across, float Start, int Blocks);

    /// <summary>An area's rows of texels, from one to before another, each sampled across once it has been asked for.</summary>
    private sealed class Rows(int first, int end, int blocks, int height, KeptByFrame<RowsKey, Rows> owner) : IKept
    {
        private readonly int words = blocks * BlockWords;
        private ushort* texels = Room(end - first, blocks);
        private bool[] sampled = new bool[end - first];
        private int first = first,
            end = end;
        private int since = -1;

        /// <summary>Whether rows were sampled into them before this frame, which then finds most of its own there.</summary>
        public bool Ready { get; private set; }

        public long Bytes => BytesOf(end - first, blocks);

        public static long BytesOf(int rows, int blocks) => (long)rows * blocks * BlockWords * sizeof(ushort);

        /// <summary>Begins an area's rows in a frame, with room for all that it samples.</summary>
        public void Begin(int frame, (int First, int End) rows)
        {
            since = since < 0 ? frame : since;
            Ready = since < frame;
            Hold(rows.First, rows.End - 1);
        }

        /// <summary>Makes room for the rows from one to another, both included, keeping those sampled.</summary>
        public void Hold(int low, int high)
        {
            if (low >= first && high < end)
                return;
            var (from, to) = (
                Math.Max(0, Math.Min(low, first) - RowsSpare),
                Math.Min(height, Math.Max(high + 1, end) + RowsSpare)
            );
            var room = Room(to - from, blocks);
            var marks = new bool[to - from];
            Buffer.MemoryCopy(
                texels,
                room + (long)(first - from) * words,
                BytesOf(end - first, blocks),
                BytesOf(end - first, blocks)
            );
            Array.Copy(sampled, 0, marks, first - from, end - first);
            owner.Grown(BytesOf(to - from, blocks) - Bytes);
            NativeMemory.AlignedFree(texels);
            texels = room;
            (sampled, first, end) = (marks, from, to);
        }

        /// <summary>Asks for a row's samples across, if it holds them already.</summary>
        public void ReadAhead(int row)
        {
            if (row >= first && row < end && sampled[row - first])
                QuadRaster.ReadAhead((uint*)(texels + (long)(row - first) * words), words / 2);
        }

        /// <summary>A row's samples across, held already; and whether it is still to be sampled into them.</summary>
        public ushort* At(int row, out bool fresh)
        {
            ref var done = ref sampled[row - first];
            fresh = !done;
            done = true;
            return texels + (long)(row - first) * words;
        }

        public void Dispose()
        {
            NativeMemory.AlignedFree(texels);
            texels = null;
        }

        private static ushort* Room(int rows, int blocks) =>
            (ushort*)NativeMemory.AlignedAlloc((nuint)BytesOf(rows, blocks), Line);
    }
}
