using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // Columns drawn at a time, every row down: their two rows of texels, in floating point, stay in the nearest cache.
    private const int UprightColumns = 256;

    // Rows of texels to a row of pixels beyond which taking each row apart first costs more than it saves: a row of
    // them then serves fewer than four rows of pixels in three.
    private const double Unpacked = 0.75;

    // Wider areas of a page reduced or enlarged a little go the way of any other.
    private const int UprightWidth = 2048;

    // A block of eight columns in a row of texels: the four channels of each column's first tap, then of its second.
    private const int BlockFloats = 8 * 8;

    // From a share in the low word of each lane to the four words of its pixel: the first two pixels of each half of
    // the vector, and the last two.
    private static readonly Vector256<byte> FirstShares = InBothHalves([
        0,
        1,
        0,
        1,
        0,
        1,
        0,
        1,
        4,
        5,
        4,
        5,
        4,
        5,
        4,
        5,
    ]);
    private static readonly Vector256<byte> LastShares = InBothHalves([
        8,
        9,
        8,
        9,
        8,
        9,
        8,
        9,
        12,
        13,
        12,
        13,
        12,
        13,
        12,
        13,
    ]);

    // Each share, across and then down, rounds down by up to a 256th of a level: this puts the sum back in the middle.
    // Clear texels stay clear across, so that a block of them is left out.
    private static readonly Vector256<ushort> Centre = Vector256.Create((ushort)2);

    // A level of 255 in 8.8, which no channel of a sample may pass.
    private static readonly Vector256<ushort> Whole = Vector256.Create((ushort)(255 << 8));

    // The two, with the half level that rounds a sample to a level added: 255 and a half at most.
    private static readonly Vector256<ushort> CentreRounded = Vector256.Create((ushort)(2 + 128));
    private static readonly Vector256<ushort> WholeRounded = Vector256.Create((ushort)((255 << 8) + 128));

    // A block of eight columns in a row of texels sampled across: each channel in 8.8, the first two pixels of each half
    // of the vector, then the last two, as unpacking pixels in words orders them.
    private const int BlockWords = 8 * 4;

    /// <summary>
    /// Rows of an upright area whose page is scaled along its axes alone, in 16 bits a channel, for colours that are not
    /// changed on the way: each row of texels is sampled across once, at every column, for all the rows of pixels that
    /// take it, and a row of pixels takes the two rows of texels that it lies between, each in its share.
    /// </summary>
    /// <returns>False if the area is not of that kind.</returns>
    // Its room on the stack is not cleared as it is taken: every column, share, window and row sampled across is
    // written before it is read, so clearing it would be work for nothing, for each of the many pieces of a frame.
    [SkipLocalsInit]
    private static bool UprightWords(in UprightArea rows)
    {
        var (target, area, first, end, page, map, shade) = rows;
        if (map.Uy != 0 || map.Vx != 0 || page.Solid || shade.Maps || area.Width > UprightWidth)
            return false;
        var image = page.Pixels;
        var count = area.Width;
        var padded = (count + 7) & ~7;
        var blocks = padded / 8;
        // Per column: the first of its two taps; per block of columns, each tap's share of each channel.
        var columns = stackalloc int[padded];
        var fractions = stackalloc float[padded];
        var shares = stackalloc ushort[blocks * 4 * 16];
        var asked = rows.NoneAsked;
        var kept =
            keeping && Math.Abs(map.Ux) >= RowsKeptFrom
                ? (keptRows ??= new KeptRows()).Find(page, rows.Across, rows.Start, blocks, rows.Spans())
                : null;
        rows.Columns(0, padded, columns, fractions);
        rows.ReadAheadFirst(columns, padded, kept is not { Ready: true }, ref asked);
        for (var block = 0; block < blocks; block++)
        {
            var fx = Avx.LoadVector256(fractions + 8 * block);
            var (firstShare, secondShare) = (Share(Vector256<float>.One - fx), Share(fx));
            var into = shares + block * 64;
            Avx.Store(into, Avx2.Shuffle(firstShare.AsByte(), FirstShares).AsUInt16());
            Avx.Store(into + 16, Avx2.Shuffle(firstShare.AsByte(), LastShares).AsUInt16());
            Avx.Store(into + 32, Avx2.Shuffle(secondShare.AsByte(), FirstShares).AsUInt16());
            Avx.Store(into + 48, Avx2.Shuffle(secondShare.AsByte(), LastShares).AsUInt16());
        }
        var windows = stackalloc int[blocks * 2];
        var orders = stackalloc int[blocks * 16];
        WindowsApart(columns, image.Width, windows, orders, blocks);
        // The two rows of texels that a row of pixels lies between, sampled across.
        var upper = stackalloc ushort[blocks * BlockWords];
        var lower = stackalloc ushort[blocks * BlockWords];
        ushort* top = upper,
            bottom = lower;
        var held = int.MinValue;
        for (var y = first; y < end; y++)
        {
            if (kept is not { Ready: true })
                rows.ReadAhead(y, columns, padded, ref asked);
            else
                rows.ReadAheadKept(y, kept, ref asked);
            rows.ReadAheadLaid(y);
            var (row, fyLanes) = rows.RowAt(y);
            if (kept is not null)
            {
                kept.Hold(row, row + 1);
                top = kept.At(row, out var upperAnew);
                if (upperAnew)
                    Across(image, row, columns, windows, orders, shares, top, blocks);
                bottom = kept.At(row + 1, out var lowerAnew);
                if (lowerAnew)
                    Across(image, row + 1, columns, windows, orders, shares, bottom, blocks);
            }
            else
            {
                var (upperAnew, lowerAnew) = Reads(row, ref held, ref top, ref bottom);
                if (upperAnew)
                    Across(image, row, columns, windows, orders, shares, top, blocks);
                if (lowerAnew)
                    Across(image, row + 1, columns, windows, orders, shares, bottom, blocks);
            }
            var fy = fyLanes.ToScalar();
            var (above, below) = (Vector256.Create(RowShare(1 - fy)), Vector256.Create(RowShare(fy)));
            var to = (uint*)target.Address + ((long)y * target.Stride) + area.Left;
            LayRow(new Between(to, count, top, bottom, above, below), shade);
        }
        return true;

        // Out of 65,536, at most 65,535, each in the low word of its lane.
        static Vector256<int> Share(Vector256<float> weight) =>
            Avx2.Min(
                Avx.ConvertToVector256Int32(weight * Vector256.Create(65536f)),
                Vector256.Create((int)ushort.MaxValue)
            );

        // Four columns' first taps, then their second ones.
        static Vector256<int> Apart(uint* texels, int* column, int start, int* order) =>
            start >= 0
                ? Avx2.PermuteVar8x32(Avx.LoadVector256((int*)texels + start), Avx.LoadVector256(order))
                : Avx2.PermuteVar8x32(
                    Avx2.GatherVector256((long*)texels, Sse2.LoadVector128(column), 4).AsInt32(),
                    Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7)
                );

        static ushort RowShare(float weight) =>
            (ushort)Math.Min((int)MathF.Round(weight * 65536, MidpointRounding.ToEven), ushort.MaxValue);

        // A row of texels sampled across at each column: its two taps, each in its share. Where four columns' taps lie
        // close together, they are read at once and put in order, the first taps apart from the second, so that the
        // eight columns' first taps are the lower halves of their two fours, and their second ones the upper halves.
        static void Across(
            in Pixels image,
            int row,
            int* column,
            int* window,
            int* order,
            ushort* share,
            ushort* into,
            int blocks
        )
        {
            var texels = (uint*)image.Address + (long)row * image.Stride;
            var zero = Vector256<byte>.Zero;
            for (
                var block = 0;
                block < blocks;
                block++, column += 8, window += 2, order += 16, share += 64, into += BlockWords
            )
            {
                var (low, high) = (
                    Apart(texels, column, window[0], order),
                    Apart(texels, column + 4, window[1], order + 8)
                );
                var (l, r) = (
                    Avx2.Permute2x128(low, high, 0b0010_0000).AsByte(),
                    Avx2.Permute2x128(low, high, 0b0011_0001).AsByte()
                );
                Avx.Store(
                    into,
                    Avx2.MultiplyHigh(Avx2.UnpackLow(zero, l).AsUInt16(), Avx.LoadVector256(share))
                        + Avx2.MultiplyHigh(Avx2.UnpackLow(zero, r).AsUInt16(), Avx.LoadVector256(share + 32))
                );
                Avx.Store(
                    into + 16,
                    Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, l).AsUInt16(), Avx.LoadVector256(share + 16))
                        + Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, r).AsUInt16(), Avx.LoadVector256(share + 48))
                );
            }
        }
    }

    /// <summary>
    /// A row of so many pixels from a place, that lies between two rows of texels sampled across, each in its share.
    /// </summary>
    private readonly struct Between(
        uint* to,
        int count,
        ushort* upper,
        ushort* lower,
        Vector256<ushort> above,
        Vector256<ushort> below
    )
    {
        public readonly uint* To = to;
        public readonly int Count = count;
        public readonly ushort* Upper = upper;
        public readonly ushort* Lower = lower;
        public readonly Vector256<ushort> Above = above;
        public readonly Vector256<ushort> Below = below;
    }

    /// <summary>
    /// A row of pixels laid over those at its place: on its own, so that what each block of eight pixels takes stays in
    /// registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LayRow(in Between row, in Shade shade)
    {
        // Untinted, in the surface's order of channels, laid over in levels, as most sprites are: the way is chosen once
        // for the row, not at each block.
        if (!shade.IsTinted && !shade.Additive && !shade.Precise)
        {
            if (shade.Swaps)
                LayBlocks(row, plain: true, swaps: true, shade);
            else
                LayBlocks(row, plain: true, swaps: false, shade);
        }
        else
            LayBlocks(row, plain: false, swaps: false, shade);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayBlocks(in Between row, bool plain, bool swaps, in Shade shade)
    {
        // In locals of their own, which stay in registers through the loop.
        var (count, above, below) = (row.Count, row.Above, row.Below);
        uint* to = row.To;
        ushort* upper = row.Upper,
            lower = row.Lower;
        var i = 0;
        for (; i + 8 <= count; i += 8, upper += BlockWords, lower += BlockWords)
            LayBlock(to + i, upper, lower, above, below, true, default, plain, swaps, shade);
        // Masked stores are slow on some processors: only the last few pixels take them.
        if (i < count)
            LayBlock(to + i, upper, lower, above, below, false, Within(count - i), plain, swaps, shade);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayBlock(
        uint* at,
        ushort* upper,
        ushort* lower,
        Vector256<ushort> above,
        Vector256<ushort> below,
        bool whole,
        Vector256<int> mask,
        bool plain,
        bool swaps,
        in Shade shade
    )
    {
        var (a, b) = (Avx.LoadVector256(upper), Avx.LoadVector256(upper + 16));
        var (c, d) = (Avx.LoadVector256(lower), Avx.LoadVector256(lower + 16));
        var any = (a | b | c | d).AsByte();
        if (Avx.TestZ(any, any))
            return;
        Vector256<int> laid;
        if (plain)
        {
            // In levels as Lay rounds them: the half level added before the limit, which is raised by as much, comes to
            // the same, well within a word. Red and blue change places on levels as they would in 8.8.
            var (lowLevels, highLevels) = (
                Avx2.ShiftRightLogical(
                    Avx2.Min(Avx2.MultiplyHigh(a, above) + Avx2.MultiplyHigh(c, below) + CentreRounded, WholeRounded),
                    8
                ),
                Avx2.ShiftRightLogical(
                    Avx2.Min(Avx2.MultiplyHigh(b, above) + Avx2.MultiplyHigh(d, below) + CentreRounded, WholeRounded),
                    8
                )
            );
            if (swaps)
                (lowLevels, highLevels) = (Swap(lowLevels), Swap(highLevels));
            laid = (
                Avx.TestC(lowLevels & highLevels, AlphaLevel)
                    ? Avx2.PackUnsignedSaturate(lowLevels.AsInt16(), highLevels.AsInt16())
                    : Over(lowLevels, highLevels, Load(at, whole, mask).AsByte())
            ).AsInt32();
        }
        else
        {
            var low = Avx2.Min(Avx2.MultiplyHigh(a, above) + Avx2.MultiplyHigh(c, below) + Centre, Whole);
            var high = Avx2.Min(Avx2.MultiplyHigh(b, above) + Avx2.MultiplyHigh(d, below) + Centre, Whole);
            laid = Lay(low, high, at, whole, mask, shade).AsInt32();
        }
        if (whole)
            Avx.Store((int*)at, laid);
        else
            Avx2.MaskStore((int*)at, mask, laid);
    }

    /// <summary>
    /// Rows of an upright area, from the first to before the end, drawn from a page that the map scales along its axes
    /// alone: every row meets the page at the same columns.
    /// </summary>
    private readonly record struct UprightArea(
        Pixels Target,
        SKRectI Area,
        int First,
        int End,
        PagePixels Page,
        Map Map,
        Shade Shade
    )
    {
        /// <summary>How far across the page each column moves on.</summary>
        public float Across => (float)Map.Ux;

        /// <summary>Where the area's first column meets the page.</summary>
        public float Start => (float)Map.At(Area.Left + 0.5, First + 0.5).U;

        /// <summary>The rows of texels that the area's rows take, the first and the one after the last.</summary>
        public (int First, int End) Spans()
        {
            var (top, bottom) = (RowAt(First).Row, RowAt(End - 1).Row);
            return (Math.Min(top, bottom), Math.Max(top, bottom) + 2);
        }

        /// <summary>For so many columns from one of the area's: each column's first tap on the page, and the second's share.</summary>
        public void Columns(int from, int padded, int* first, float* shares)
        {
            var (du, start) = (Vector256.Create(Across), Vector256.Create(Start));
            for (var i = 0; i < padded; i += 8)
            {
                var u = Fma.MultiplyAdd(Lanes + Vector256.Create((float)(from + i)), du, start);
                var (fx, x) = Pair(u - Vector256.Create(0.5f), Page.Pixels.Width);
                Avx.Store(shares + i, fx);
                Avx.Store(first + i, x);
            }
        }

        // Rows of pixels ahead of the one drawn whose rows of texels are asked for.
        private const int Ahead = 2;

        // The rows of pixels move on down the page, or up it where the page is turned over.
        private bool Upward => Map.Vy < 0;

        /// <summary>Where no row of texels has been asked for yet, in the way that the rows move on.</summary>
        public int NoneAsked => Upward ? int.MaxValue : int.MinValue;

        /// <summary>
        /// Asks for the two rows of texels that a row of pixels further on samples, at so many columns, those of them
        /// not asked for already: by the time that it is drawn, they are on their way from main memory.
        /// </summary>
        public void ReadAhead(int y, int* columns, int count, ref int asked)
        {
            if (y + Ahead >= End)
                return;
            var (row, _) = RowAt(y + Ahead);
            foreach (var next in Upward ? (ReadOnlySpan<int>)[row + 1, row] : [row, row + 1])
            {
                if (Upward ? next < asked : next > asked)
                {
                    QuadRaster.ReadAhead(Page.Pixels, next, columns, count);
                    asked = next;
                }
            }
        }

        /// <summary>
        /// As <see cref="ReadAhead"/>, for rows sampled across that are kept from the frames before: in 16 bits a channel
        /// they are twice the bytes of the texels, and come from main memory as they do.
        /// </summary>
        public void ReadAheadKept(int y, Rows kept, ref int asked)
        {
            if (y + Ahead >= End)
                return;
            var (row, _) = RowAt(y + Ahead);
            foreach (var next in Upward ? (ReadOnlySpan<int>)[row + 1, row] : [row, row + 1])
            {
                if (Upward ? next < asked : next > asked)
                {
                    kept.ReadAhead(next);
                    asked = next;
                }
            }
        }

        /// <summary>
        /// Asks for what the first two rows of pixels take, their rows of texels too unless those are kept, before the
        /// columns' shares and windows are found, so that it is on its way while that is done: the rows after them are
        /// asked for two rows ahead as each row is laid, and the pieces of the clouds and the glows are only a few rows
        /// high.
        /// </summary>
        public void ReadAheadFirst(int* columns, int count, bool texels, ref int asked)
        {
            for (var y = First - Ahead; y < First; y++)
            {
                if (texels)
                    ReadAhead(y, columns, count, ref asked);
                ReadAheadLaid(y);
            }
        }

        /// <summary>
        /// Asks for the pixels of a row further on, that it is laid over: they were last laid a good part of the frame
        /// before, and have left the nearest caches since; a sprite's rows are short, and the processor reads on along
        /// a row by itself only once it has met a few of its lines.
        /// </summary>
        public void ReadAheadLaid(int y)
        {
            if (y + Ahead < End)
                QuadRaster.ReadAhead((uint*)Target.Address + (long)(y + Ahead) * Target.Stride + Area.Left, Area.Width);
        }

        /// <summary>The row of texels that a row of pixels takes first, and the next row's share in every lane.</summary>
        public (int Row, Vector256<float> Share) RowAt(int y)
        {
            var (_, v) = Map.At(Area.Left + 0.5, y + 0.5);
            var (share, row) = Pair(Vector256.Create((float)v) - Vector256.Create(0.5f), Page.Pixels.Height);
            return (row.ToScalar(), share);
        }
    }

    /// <summary>
    /// Per four columns: where the eight texels of a row begin that hold all their taps, or -1 if they lie further apart
    /// or beyond the row, and the order in which their taps come out of those eight.
    /// </summary>
    private static void Windows(ReadOnlySpan<int> columns, int width, Span<int> windows, Span<int> orders)
    {
        for (var group = 0; group < windows.Length; group++)
        {
            var four = columns.Slice(4 * group, 4);
            var low = Math.Min(Math.Min(four[0], four[1]), Math.Min(four[2], four[3]));
            var high = Math.Max(Math.Max(four[0], four[1]), Math.Max(four[2], four[3]));
            windows[group] = high + 1 - low <= 7 && low + 7 <= width - 1 ? low : -1;
            for (var k = 0; k < 4; k++)
                (orders[8 * group + 2 * k], orders[8 * group + 2 * k + 1]) = (four[k] - low, four[k] - low + 1);
        }
    }

    /// <summary>
    /// As <see cref="Windows"/>, for so many blocks of eight columns, each two fours, with their taps in order apart:
    /// the four columns' first taps, then their second ones. Each four is a half of the vector: a sprite in many pieces
    /// finds them for every piece, in every frame.
    /// </summary>
    private static void WindowsApart(int* columns, int width, int* windows, int* orders, int blocks)
    {
        var second = Vector256.Create(0, 0, 0, 0, 1, 1, 1, 1);
        var (span, edge) = (Vector256.Create(7), Vector256.Create(width - 7));
        for (var block = 0; block < blocks; block++, columns += 8, windows += 2, orders += 16)
        {
            var four = Avx.LoadVector256(columns);
            var (first, next, third, last) = (
                Avx2.Shuffle(four, 0b00_00_00_00),
                Avx2.Shuffle(four, 0b01_01_01_01),
                Avx2.Shuffle(four, 0b10_10_10_10),
                Avx2.Shuffle(four, 0b11_11_11_11)
            );
            var low = Avx2.Min(Avx2.Min(first, next), Avx2.Min(third, last));
            var high = Avx2.Max(Avx2.Max(first, next), Avx2.Max(third, last));
            var taps = (four - low).AsInt64();
            Avx.Store(orders, Avx2.Permute4x64(taps, 0b01_00_01_00).AsInt32() + second);
            Avx.Store(orders + 8, Avx2.Permute4x64(taps, 0b11_10_11_10).AsInt32() + second);
            // All bits on, as -1, where the taps do not fit.
            var window = low | ~(Avx2.CompareGreaterThan(span, high - low) & Avx2.CompareGreaterThan(edge, low));
            (windows[0], windows[1]) = (window.ToScalar(), window.GetElement(4));
        }
    }

    /// <summary>
    /// Rows of an upright area whose page is scaled along its axes alone, sampled as <see cref="Span"/> samples them:
    /// every row meets the page at the same columns, and each row of texels serves every row of pixels that samples
    /// it, so a row's taps are gathered and taken apart into channels once for all of them.
    /// </summary>
    /// <returns>False if the area is not of that kind.</returns>
    private static bool UprightRows(in UprightArea rows)
    {
        var (target, area, first, end, page, map, shade) = rows;
        if (map.Uy != 0 || map.Vx != 0 || page.Solid)
            return false;
        if (Math.Abs(map.Vy) > Unpacked)
            return UprightPairs(rows);
        var image = page.Pixels;
        // Per column: the first of its two taps, and the second's share. The stack's room is cleared as it is taken, so
        // a small area takes no more than it needs.
        var room = Math.Min(UprightColumns, (area.Width + 7) & ~7);
        var columns = stackalloc int[room];
        var shares = stackalloc float[room];
        // The channels of each column's taps in the two rows of texels that a row of pixels samples.
        var upper = stackalloc float[room / 8 * BlockFloats];
        var lower = stackalloc float[room / 8 * BlockFloats];
        for (var left = 0; left < area.Width; left += UprightColumns)
        {
            var count = Math.Min(UprightColumns, area.Width - left);
            var padded = (count + 7) & ~7;
            rows.Columns(left, padded, columns, shares);
            var held = int.MinValue;
            var asked = rows.NoneAsked;
            float* top = upper,
                bottom = lower;
            for (var y = first; y < end; y++)
            {
                rows.ReadAhead(y, columns, padded, ref asked);
                var (row, fy) = rows.RowAt(y);
                var (upperAnew, lowerAnew) = Reads(row, ref held, ref top, ref bottom);
                if (upperAnew)
                    Unpack(image, row, columns, top, padded);
                if (lowerAnew)
                    Unpack(image, row + 1, columns, bottom, padded);
                var gy = Vector256<float>.One - fy;
                var to = (uint*)target.Address + ((long)y * target.Stride) + area.Left + left;
                for (var i = 0; i < count; i += 8)
                {
                    var whole = i + 8 <= count;
                    var mask = Within(count - i);
                    var at = to + i;
                    float* above = top + i * 8,
                        below = bottom + i * 8;
                    // Each tap's alpha, a whole level from 0 to 255: none is clear but for all bits off.
                    var alphas =
                        Avx.LoadVector256(above + 24).AsInt32()
                        | Avx.LoadVector256(above + 56).AsInt32()
                        | Avx.LoadVector256(below + 24).AsInt32()
                        | Avx.LoadVector256(below + 56).AsInt32();
                    if (Avx.TestZ(alphas, alphas))
                        continue;
                    var under = Load(at, whole, mask);
                    var fx = Avx.LoadVector256(shares + i);
                    var gx = Vector256<float>.One - fx;
                    var sum = Tap(default, above, 8, gx * gy);
                    sum = Tap(sum, above + 32, 8, fx * gy);
                    sum = Tap(sum, below, 8, gx * fy);
                    sum = Tap(sum, below + 32, 8, fx * fy);
                    Lay(at, InLevels(sum, image.Bgra), under, whole, mask, target.Bgra, shade);
                }
            }
        }
        return true;

        // A row of texels' two taps at each column, as Bilinear gathers them, in channels.
        static void Unpack(in Pixels image, int row, int* column, float* into, int padded)
        {
            var pixels = (long*)((uint*)image.Address + (long)row * image.Stride);
            for (var i = 0; i < padded; i += 8, into += BlockFloats)
            {
                var (left, right) = Split(
                    Avx2.GatherVector256(pixels, Sse2.LoadVector128(column + i), 4).AsInt32(),
                    Avx2.GatherVector256(pixels, Sse2.LoadVector128(column + i + 4), 4).AsInt32()
                );
                var (c0, c1, c2, c3) = Channels(left);
                Avx.Store(into, c0);
                Avx.Store(into + 8, c1);
                Avx.Store(into + 16, c2);
                Avx.Store(into + 24, c3);
                (c0, c1, c2, c3) = Channels(right);
                Avx.Store(into + 32, c0);
                Avx.Store(into + 40, c1);
                Avx.Store(into + 48, c2);
                Avx.Store(into + 56, c3);
            }
        }
    }

    /// <summary>
    /// As <see cref="UprightRows"/>, for a page reduced or enlarged a little: its rows of texels serve a row of pixels
    /// or two each, so each row's taps are gathered once but taken apart into channels at each pixel.
    /// </summary>
    /// <returns>False if the area is too wide.</returns>
    private static bool UprightPairs(in UprightArea rows)
    {
        var (target, area, first, end, page, map, shade) = rows;
        if (area.Width > UprightWidth)
            return false;
        var image = page.Pixels;
        var count = area.Width;
        var padded = (count + 7) & ~7;
        // Per column: the first of its two taps, and the second's share.
        Span<int> columns = stackalloc int[padded];
        Span<float> shares = stackalloc float[padded];
        // Per column: its two taps in each of the two rows of texels that a row of pixels samples.
        Span<long> above = stackalloc long[padded];
        Span<long> below = stackalloc long[padded];
        fixed (int* column = columns)
        fixed (float* share = shares)
            rows.Columns(0, padded, column, share);
        Span<int> windows = stackalloc int[padded / 4];
        Span<int> orders = stackalloc int[padded * 2];
        Windows(columns, image.Width, windows, orders);
        var held = int.MinValue;
        fixed (int* column = columns)
        fixed (int* window = windows)
        fixed (int* order = orders)
        fixed (float* share = shares)
        fixed (long* upper = above)
        fixed (long* lower = below)
        {
            long* top = upper,
                bottom = lower;
            var asked = rows.NoneAsked;
            for (var y = first; y < end; y++)
            {
                rows.ReadAhead(y, column, padded, ref asked);
                var (row, fy) = rows.RowAt(y);
                var (upperAnew, lowerAnew) = Reads(row, ref held, ref top, ref bottom);
                if (upperAnew)
                    Gather(image, row, column, window, order, top, padded);
                if (lowerAnew)
                    Gather(image, row + 1, column, window, order, bottom, padded);
                var gy = Vector256<float>.One - fy;
                var to = (uint*)target.Address + ((long)y * target.Stride) + area.Left;
                for (var i = 0; i < count; i += 8)
                {
                    var whole = i + 8 <= count;
                    var mask = Within(count - i);
                    var at = to + i;
                    var (left, right) = Split(
                        Avx.LoadVector256(top + i).AsInt32(),
                        Avx.LoadVector256(top + i + 4).AsInt32()
                    );
                    var (belowLeft, belowRight) = Split(
                        Avx.LoadVector256(bottom + i).AsInt32(),
                        Avx.LoadVector256(bottom + i + 4).AsInt32()
                    );
                    if (Clear(left | right | belowLeft | belowRight))
                        continue;
                    var under = Load(at, whole, mask);
                    var fx = Avx.LoadVector256(share + i);
                    var gx = Vector256<float>.One - fx;
                    var sum = Tap(default, left, gx * gy);
                    sum = Tap(sum, right, fx * gy);
                    sum = Tap(sum, belowLeft, gx * fy);
                    sum = Tap(sum, belowRight, fx * fy);
                    Lay(at, InLevels(sum, image.Bgra), under, whole, mask, target.Bgra, shade);
                }
            }
        }
        return true;

        // A row of texels' pairs of taps at each column, as Bilinear gathers them: where four columns' taps lie close
        // together, read at once and put in order.
        static void Gather(in Pixels image, int row, int* column, int* window, int* order, long* into, int padded)
        {
            var texels = (uint*)image.Address + (long)row * image.Stride;
            for (var i = 0; i < padded; i += 4)
            {
                var start = window[i / 4];
                Avx.Store(
                    into + i,
                    start >= 0
                        ? Avx2.PermuteVar8x32(Avx.LoadVector256((int*)texels + start), Avx.LoadVector256(order + 2 * i))
                            .AsInt64()
                        : Avx2.GatherVector256((long*)texels, Sse2.LoadVector128(column + i), 4)
                );
            }
        }
    }

    /// <summary>
    /// Which of the two rows of texels that a row of pixels samples, the one given and the next, are to be read anew
    /// into <paramref name="top"/> and <paramref name="bottom"/>: none for the rows held, and only the lower when the
    /// rows move on by one, whose upper is the lower held, swapped to the top.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (bool Upper, bool Lower) Reads<T>(int row, ref int held, ref T* top, ref T* bottom)
        where T : unmanaged
    {
        if (row == held)
            return (false, false);
        var movesOn = held != int.MinValue && row == held + 1;
        if (movesOn)
        {
            var kept = bottom;
            bottom = top;
            top = kept;
        }
        held = row;
        return (!movesOn, true);
    }

    /// <summary>As <see cref="Tap(in Color4, Vector256{int}, Vector256{float})"/>, for a tap taken apart already into
    /// channels so many floats from one another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color4 Tap(in Color4 sum, float* channels, int apart, Vector256<float> weight) =>
        new(
            Fma.MultiplyAdd(Avx.LoadVector256(channels), weight, sum.R),
            Fma.MultiplyAdd(Avx.LoadVector256(channels + apart), weight, sum.G),
            Fma.MultiplyAdd(Avx.LoadVector256(channels + 2 * apart), weight, sum.B),
            Fma.MultiplyAdd(Avx.LoadVector256(channels + 3 * apart), weight, sum.A)
        );
}
