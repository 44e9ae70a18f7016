namespace Veldrin.Engine;

/// <summary>
/// A page's reduced copies in main memory, each half as wide and high as the one before, odd sides rounded down: every
/// texel the mean of the two by two premultiplied texels it covers, rounded down, as the GL window's copies are made.
/// </summary>
internal sealed unsafe class SmallerCopies : IDisposable
{
    private const uint EvenBytes = 0x00FF00FF;

    // A copy this large is made in bands of rows side by side: a page gets its copies while a frame waits for them.
    private const long SpreadTexels = 32 * 1024;
    private const int RowsPerBand = 64;

    private nint memory;

    private SmallerCopies(nint memory, Pixels[] levels) => (this.memory, Levels) = (memory, levels);

    /// <summary>From half the page's size down, to the last of two texels each way at least: the drawing reads two by
    /// two.</summary>
    public Pixels[] Levels { get; }

    public static SmallerCopies Of(in Pixels page)
    {
        var sizes = new List<(int Width, int Height)>();
        var total = 0L;
        for (
            var (width, height) = Half(page.Width, page.Height);
            width >= 2 && height >= 2;
            (width, height) = Half(width, height)
        )
        {
            sizes.Add((width, height));
            total += (long)width * height;
        }
        var memory = (nint)NativeMemory.Alloc((nuint)Math.Max(total, 1), sizeof(uint));
        var levels = new Pixels[sizes.Count];
        var (from, at) = (page, memory);
        for (var i = 0; i < sizes.Count; i++)
        {
            var (width, height) = sizes[i];
            levels[i] = new Pixels(at, width, height, width, page.Bgra);
            Reduce(from, levels[i]);
            (from, at) = (levels[i], at + (nint)((long)width * height * sizeof(uint)));
        }
        return new SmallerCopies(memory, levels);
    }

    public void Dispose()
    {
        NativeMemory.Free((void*)memory);
        memory = 0;
    }

    private static (int, int) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    // Two channels at a time in the even bytes and two in the odd: four texels' sums of a channel fit in 16 bits. Rounded
    // to the nearest instead, they were a little further from the GL window's.
    private static void Reduce(in Pixels from, in Pixels to)
    {
        if ((long)to.Width * to.Height < SpreadTexels)
        {
            Reduce(from, to, 0, to.Height);
            return;
        }
        var (page, copy) = (from, to);
        Parallel.For(
            0,
            (to.Height + RowsPerBand - 1) / RowsPerBand,
            band => Reduce(page, copy, band * RowsPerBand, Math.Min(copy.Height, (band + 1) * RowsPerBand))
        );
    }

    private static void Reduce(in Pixels from, in Pixels to, int first, int end)
    {
        for (var y = first; y < end; y++)
        {
            var above = (uint*)from.Address + (long)2 * y * from.Stride;
            var below = above + from.Stride;
            var row = (uint*)to.Address + (long)y * to.Stride;
            var x = Avx2.IsSupported ? ReduceEights(above, below, row, to.Width) : 0;
            for (; x < to.Width; x++)
            {
                var (a, b, c, d) = (above[2 * x], above[2 * x + 1], below[2 * x], below[2 * x + 1]);
                var even = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes);
                var odd =
                    ((a >> 8) & EvenBytes) + ((b >> 8) & EvenBytes) + ((c >> 8) & EvenBytes) + ((d >> 8) & EvenBytes);
                row[x] = ((even >> 2) & EvenBytes) | (((odd >> 2) & EvenBytes) << 8);
            }
        }
    }

    /// <summary>The same sums, eight texels of the copy at a time, from sixteen of each row above them.</summary>
    /// <returns>How many texels of the row it made.</returns>
    internal static int ReduceEights(uint* above, uint* below, uint* row, int width)
    {
        var even = Vector256.Create(EvenBytes);
        var x = 0;
        for (; x + 8 <= width; x += 8)
        {
            var (a0, a1) = (Avx.LoadVector256(above + 2 * x), Avx.LoadVector256(above + 2 * x + 8));
            var (b0, b1) = (Avx.LoadVector256(below + 2 * x), Avx.LoadVector256(below + 2 * x + 8));
            // Each column's two texels first, then the columns beside each other: two sums of 16 bits in each lane.
            var evens = Pairs((a0 & even) + (b0 & even), (a1 & even) + (b1 & even));
            var odds = Pairs(
                (Avx2.ShiftRightLogical(a0, 8) & even) + (Avx2.ShiftRightLogical(b0, 8) & even),
                (Avx2.ShiftRightLogical(a1, 8) & even) + (Avx2.ShiftRightLogical(b1, 8) & even)
            );
            var mean =
                (Avx2.ShiftRightLogical(evens, 2) & even)
                | Avx2.ShiftLeftLogical(Avx2.ShiftRightLogical(odds, 2) & even, 8);
            Avx.Store(row + x, mean);
        }
        return x;

        // Adds lanes two by two, in the order of the lanes.
        static Vector256<uint> Pairs(Vector256<uint> first, Vector256<uint> second) =>
            Avx2.Permute4x64(Avx2.HorizontalAdd(first.AsInt32(), second.AsInt32()).AsUInt64(), 0b11_01_10_00)
                .AsUInt32();
    }
}
