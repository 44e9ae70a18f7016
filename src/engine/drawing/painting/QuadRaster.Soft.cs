using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // Pixels of half the size, for soft quads drawn on this thread, and the corners that they are drawn at.
    [ThreadStatic]
    private static uint* halfPixels;

    [ThreadStatic]
    private static int halfLength;

    [ThreadStatic]
    private static Vector2[]? halfCorners;

    // How far the half-size pixels' own coordinates lie from the target's halved, so that the half-size pixel before
    // the target's first still has a place of its own.
    private const int HalfMargin = 16;

    /// <summary>
    /// Draws the quads of a soft batch within a clip, in rows from the first to before the end: at half the resolution
    /// into pixels of their own, which are then enlarged twice, smoothly, and laid over the rows. Each pixel of the
    /// rows takes the four half-size pixels nearest to its centre, as any band of them would.
    /// </summary>
    private static void DrawSoft(in Quads quads, SKRectI clip, int first, int end)
    {
        var target = quads.Target;
        clip = SKRectI.Intersect(clip, new SKRectI(0, 0, target.Width, target.Height));
        var (top, bottom) = (Math.Max(clip.Top, first), Math.Min(clip.Bottom, end));
        if (clip.IsEmpty || top >= bottom)
            return;
        // A pixel at x samples the half-size ones at x / 2 - 1/4: from the one before its own to the one after it. A
        // row is laid sixteen pixels at a time from an even one, so it may reach up to fifteen beyond the clip's edge.
        var (left, up) = ((clip.Left >> 1) - 1, (top >> 1) - 1);
        var across = ((clip.Right + 15) >> 1) + 2 - left;
        var down = ((bottom - 1) >> 1) + 2 - up;
        if (DrawLight(quads, first == int.MinValue && end == int.MaxValue, clip, top, bottom, left, up, across, down))
            return;
        if (quads.Beneath is { } still)
            LayStill(target, still, clip, top, bottom);
        var half = new Pixels(
            (nint)Room(ref halfPixels, ref halfLength, across * down),
            across,
            down,
            across,
            target.Bgra
        );
        new Span<uint>((void*)half.Address, across * down).Clear();

        // The quads are drawn at the same corners whatever the clip and the rows, into pixels placed where those
        // corners put them: a corner moved by the clip's own offset would round otherwise, and a pixel on a quad's
        // edge could come out another way in each band or rectangle that draws it.
        var (firstAcross, firstDown) = (left + HalfMargin, up + HalfMargin);
        var placed = half with
        {
            Address = half.Address - ((nint)firstDown * across + firstAcross) * sizeof(uint),
            Width = firstAcross + across,
            Height = firstDown + down,
        };
        var count = quads.Count;
        var corners = halfCorners is { } known && known.Length >= count ? known : halfCorners = new Vector2[count];
        var margin = new Vector2(HalfMargin);
        for (var i = 0; i < count; i++)
            corners[i] = quads.Positions[i] / 2 + margin;
        var tints = quads.Tints;
        Draw(
            placed,
            new SKRectI(firstAcross, firstDown, placed.Width, placed.Height),
            quads.Page,
            corners.AsSpan(0, count),
            quads.Texels.AsSpan(0, count),
            tints is null ? [] : tints.AsSpan(0, count),
            quads.Colors,
            quads.Additive,
            quads.Precise
        );
        for (var y = top; y < bottom; y++)
            Enlarge(target, y, clip.Left, clip.Right, half, left, up, quads.Additive);
    }

    /// <summary>Copies the still pixels beneath into the rows of a clip, as they are.</summary>
    private static void LayStill(in Pixels target, in Pixels still, SKRectI clip, int top, int bottom)
    {
        var bytes = (long)clip.Width * sizeof(uint);
        for (var y = top; y < bottom; y++)
            Buffer.MemoryCopy(
                (uint*)still.Address + (long)y * still.Stride + clip.Left,
                (uint*)target.Address + (long)y * target.Stride + clip.Left,
                bytes,
                bytes
            );
    }

    /// <summary>Room for so many of a thread's half-size pixels, or more: what it held before if that is enough.</summary>
    private static T* Room<T>(ref T* room, ref int length, int needed)
        where T : unmanaged
    {
        if (length < needed)
        {
            NativeMemory.Free(room);
            room = (T*)NativeMemory.Alloc((nuint)needed, (nuint)sizeof(T));
            length = needed;
        }
        return room;
    }

    /// <summary>
    /// Lays a row of pixels from <paramref name="from"/> to before <paramref name="to"/> over the target, from pixels of
    /// half the size whose first lies at (<paramref name="left"/>, <paramref name="up"/>) of the target halved: each
    /// pixel three quarters its own half-size pixel and a quarter its neighbour, across and down.
    /// </summary>
    private static void Enlarge(
        in Pixels target,
        int y,
        int from,
        int to,
        in Pixels half,
        int left,
        int up,
        bool additive
    )
    {
        // An even row takes the half-size row above its own for a quarter, an odd one the row below.
        var row = (y >> 1) - up;
        var near = (uint*)half.Address + (long)row * half.Stride;
        var far = near + ((y & 1) == 0 ? -half.Stride : half.Stride);
        var into = (uint*)target.Address + (long)y * target.Stride;
        var three = Vector256.Create((ushort)3);
        for (var x = from & ~1; x < to; x += 16)
        {
            // Sixteen pixels from x take the half-size pixels from the one before x / 2 to the one after x / 2 + 7.
            var at = (x >> 1) - left;
            // Where all ten are clear in both rows, so are the sixteen, which leave what is under them as it is.
            var reach =
                Avx.LoadVector256((byte*)(near + at - 1))
                | Avx.LoadVector256((byte*)(near + at + 1))
                | Avx.LoadVector256((byte*)(far + at - 1))
                | Avx.LoadVector256((byte*)(far + at + 1));
            if (Avx.TestZ(reach, reach))
                continue;
            var before = Column(near + at - 1, far + at - 1, three);
            var own = Column(near + at, far + at, three);
            var after = Column(near + at + 1, far + at + 1, three);
            // Across: an even pixel is a quarter the one before and three quarters its own, an odd one three quarters
            // its own and a quarter the one after; in all sixteen times a level, rounded.
            var even = Levels(before.Low + own.Low * three, before.High + own.High * three);
            var odd = Levels(own.Low * three + after.Low, own.High * three + after.High);
            var firsts = Avx2.UnpackLow(even.AsInt32(), odd.AsInt32());
            var lasts = Avx2.UnpackHigh(even.AsInt32(), odd.AsInt32());
            var (left8, right8) = (
                Avx2.Permute2x128(firsts, lasts, 0x20).AsByte(),
                Avx2.Permute2x128(firsts, lasts, 0x31).AsByte()
            );
            if (x >= from && x + 16 <= to)
            {
                Lay8(into + x, left8, additive);
                Lay8(into + x + 8, right8, additive);
                continue;
            }
            Lay8(into + x, left8, x, from, to, additive);
            Lay8(into + x + 8, right8, x + 8, from, to, additive);
        }

        Vector256<byte> Levels(Vector256<ushort> low, Vector256<ushort> high) =>
            Avx2.PackUnsignedSaturate(
                Avx2.ShiftRightLogical(low + Vector256.Create((ushort)8), 4).AsInt16(),
                Avx2.ShiftRightLogical(high + Vector256.Create((ushort)8), 4).AsInt16()
            );
    }

    /// <summary>Eight half-size pixels of a row and of its neighbour down or up, three quarters and a quarter, in 4 times a level.</summary>
    private static (Vector256<ushort> Low, Vector256<ushort> High) Column(
        uint* near,
        uint* far,
        Vector256<ushort> three
    )
    {
        var (a, b) = (Avx.LoadVector256((byte*)near), Avx.LoadVector256((byte*)far));
        var zero = Vector256<byte>.Zero;
        var low = Avx2.UnpackLow(a, zero).AsUInt16() * three + Avx2.UnpackLow(b, zero).AsUInt16();
        var high = Avx2.UnpackHigh(a, zero).AsUInt16() * three + Avx2.UnpackHigh(b, zero).AsUInt16();
        return (low, high);
    }

    /// <summary>Lays eight pixels over those under them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay8(uint* at, Vector256<byte> source, bool additive)
    {
        if (!Avx.TestZ(source, source))
            Avx.Store((int*)at, Laid(source, Avx.LoadVector256((byte*)at), additive).AsInt32());
    }

    /// <summary>Lays eight pixels from <paramref name="x"/> over those under them, those from the first to before the end.</summary>
    private static void Lay8(uint* at, Vector256<byte> source, int x, int first, int end, bool additive)
    {
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7) + Vector256.Create(x);
        var mask =
            Vector256.GreaterThanOrEqual(lanes, Vector256.Create(first))
            & Vector256.LessThan(lanes, Vector256.Create(end));
        if (Avx.TestZ(mask, mask) || Avx.TestZ(source, source))
            return;
        Avx2.MaskStore((int*)at, mask, Laid(source, Avx2.MaskLoad((int*)at, mask).AsByte(), additive).AsInt32());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Laid(Vector256<byte> source, Vector256<byte> under, bool additive)
    {
        if (additive)
            return Avx2.AddSaturate(source, under);
        var zero = Vector256<byte>.Zero;
        return Over(Avx2.UnpackLow(source, zero).AsUInt16(), Avx2.UnpackHigh(source, zero).AsUInt16(), under);
    }
}
