using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // A soft batch of white light in one tint, as the turning rays are, is drawn in its strength alone: from a plane of
    // the page's alphas, into a half-size plane of strengths, which is tinted only as it is enlarged. Its texels are
    // white premultiplied, every channel the same, so that each channel would be sampled alike.

    // Strengths of the half-size plane, in sixteenths of a level: enlarged, three quarters and a quarter each way, they
    // come to 256 times a level, within a word.
    private const float StrengthLevels = 255 * 16;

    [ThreadStatic]
    private static ushort* halfStrengths;

    [ThreadStatic]
    private static int halfStrengthsLength;

    // The planes of alphas made on this thread, the latest last: a few, as a frame draws few soft batches.
    [ThreadStatic]
    private static List<AlphaPlane>? alphaPlanes;

    private const int AlphaPlanesKept = 2;

    /// <summary>
    /// A part of a page and, if its texels are all white, premultiplied, their alphas, a byte each, each row followed by
    /// four bytes to spare. Null where some texel is not.
    /// </summary>
    /// <param name="area">The part, in the page's pixels.</param>
    private sealed class AlphaPlane(object? owner, nint page, SKRectI area)
    {
        public readonly object? Owner = owner;
        public readonly nint Page = page;
        public readonly SKRectI Area = area;
        public readonly int Stride = area.Width + 4;
        public byte* Alphas = (byte*)NativeMemory.Alloc((nuint)((area.Width + 4) * area.Height));

        public void Free()
        {
            NativeMemory.Free(Alphas);
            Alphas = null;
        }
    }

    /// <summary>
    /// Draws a soft batch as <see cref="DrawSoft"/> would, if it is white light in one tint and no colour change, met at
    /// no more than a texel to a pixel at half the size; otherwise draws nothing and says so. Drawn whole, its strengths
    /// are kept from frame to frame while this thread keeps samples.
    /// </summary>
    private static bool DrawLight(
        in Quads quads,
        bool whole,
        SKRectI clip,
        int top,
        int bottom,
        int left,
        int up,
        int across,
        int down
    )
    {
        var page = quads.Page;
        var count = quads.Count;
        if (page.Solid || quads.Colors != default || count < 4)
            return false;
        var tint = quads.Tints is { } tints ? tints[0] : SKColors.White;
        for (var i = 1; quads.Tints is not null && i < count; i++)
        {
            if (quads.Tints[i] != tint)
                return false;
        }
        // Every quad is sampled from the page itself, as at half the size it is met at a texel to a pixel or less.
        var positions = quads.Positions.AsSpan(0, count);
        var texels = quads.Texels.AsSpan(0, count);
        for (var quad = 0; quad + 3 < count; quad += 4)
        {
            var p = positions.Slice(quad, 4);
            var t = texels.Slice(quad, 4);
            if (
                Mapping(p[0] / 2, p[1] / 2, p[2] / 2, t[0], t[1], t[2], page) is { } map
                && Nearest(page, map).Item1.Pixels != page.Pixels
            )
                return false;
        }
        var (firstAcross, firstDown) = (left + HalfMargin, up + HalfMargin);
        var area = new SKRectI(firstAcross, firstDown, firstAcross + across, firstDown + down);
        var light = whole && keeping ? keptLight ??= new KeptLight() : null;
        LightKey key = default;
        var due = false;
        var strengths = light?.Find(page, area, quads.Additive, positions, texels, out key, out due);
        var plane = strengths is null ? AlphasOf(page, texels) : null;
        if (strengths is null && plane is null)
            return false;

        var target = quads.Target;
        // A row is enlarged 32 pixels at a time, which may reach eight half-size ones further than sixteen do; a row
        // of strengths is read eight at a time, the last of them up to seven beyond it.
        var stride = across + 8;
        var half = Room(ref halfStrengths, ref halfStrengthsLength, stride * down + 8);
        new Span<ushort>(half, stride * down + 8).Clear();
        if (strengths is not null)
            strengths.Unpack(half, stride, down);
        else
        {
            // Placed as DrawSoft places its half-size pixels: the quads keep their corners whatever the clip and the rows.
            var placed = half - ((nint)firstDown * stride + firstAcross);
            var margin = new Vector2(HalfMargin);
            Span<Vector2> corners = stackalloc Vector2[4];
            for (var quad = 0; quad + 3 < count; quad += 4)
            {
                for (var i = 0; i < 4; i++)
                    corners[i] = positions[quad + i] / 2 + margin;
                if (Reaches(corners, area.Left, area.Top, area.Right, area.Bottom))
                    FillLight(placed, stride, area, page, plane!, corners, texels.Slice(quad, 4), quads.Additive);
            }
            if (due)
                light!.Keep(key, positions, texels, half, stride, down);
        }

        var shade = new Shade(default, quads.Additive, precise: true, swaps: false, target.Bgra);
        shade.Tint(tint);
        // An odd row and the even one after it take the same two rows of half-size ones, each the near one of the
        // other's far: they are enlarged together, the strengths read once for both.
        var (tintWords, additive, still) = (shade.TintWords, quads.Additive, quads.Beneath);
        var y = top;
        while (y < bottom)
        {
            var rows = (y & 1) == 1 && y + 1 < bottom ? 2 : 1;
            EnlargeLight(target, still, y, rows, clip.Left, clip.Right, half, stride, left, up, tintWords, additive);
            y += rows;
        }
        return true;
    }

    /// <summary>
    /// The alphas of the part of the page that the quads' texels lie in, with a margin beyond the taps that their pixels
    /// take; null if a texel there is not white, premultiplied.
    /// </summary>
    private static AlphaPlane? AlphasOf(in PagePixels page, ReadOnlySpan<Vector2> texels)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var texel in texels)
        {
            var at = texel * page.Scale + page.Offset;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        var image = page.Pixels;
        // A pixel centre lies within half a pixel, half a texel or less, of the quad, and its taps within a texel more.
        var area = SKRectI.Intersect(
            new SKRectI(
                (int)MathF.Floor(low.X) - 3,
                (int)MathF.Floor(low.Y) - 3,
                (int)MathF.Ceiling(high.X) + 3,
                (int)MathF.Ceiling(high.Y) + 3
            ),
            new SKRectI(0, 0, image.Width, image.Height)
        );
        if (area.Width < 2 || area.Height < 2)
            return null;
        var planes = alphaPlanes ??= [];
        for (var i = 0; i < planes.Count; i++)
        {
            var plane = planes[i];
            if (plane.Owner != page.Owner || plane.Page != image.Address || !plane.Area.Contains(area))
                continue;
            planes.RemoveAt(i);
            planes.Add(plane);
            return plane.Alphas is null ? null : plane;
        }
        var made = new AlphaPlane(page.Owner, image.Address, area);
        for (var y = 0; y < area.Height; y++)
        {
            var row = (uint*)image.Address + (long)(area.Top + y) * image.Stride + area.Left;
            var into = made.Alphas + (long)y * made.Stride;
            for (var x = 0; x < area.Width; x++)
            {
                var texel = row[x];
                if (texel != (texel >> 24) * 0x01010101u)
                {
                    made.Free();
                    return Keep(made);
                }
                into[x] = (byte)(texel >> 24);
            }
            new Span<byte>(into + area.Width, made.Stride - area.Width).Clear();
        }
        return Keep(made);

        // Known not to be white, a part is not looked at again while it is kept.
        AlphaPlane? Keep(AlphaPlane plane)
        {
            if (planes.Count == AlphaPlanesKept)
            {
                planes[0].Free();
                planes.RemoveAt(0);
            }
            planes.Add(plane);
            return plane.Alphas is null ? null : plane;
        }
    }

    /// <summary>A quad of light into the half-size strengths, as <see cref="DrawQuad"/> would draw it in its colour.</summary>
    private static void FillLight(
        ushort* half,
        int stride,
        SKRectI clip,
        PagePixels page,
        AlphaPlane plane,
        ReadOnlySpan<Vector2> p,
        ReadOnlySpan<Vector2> t,
        bool additive
    )
    {
        // A parallelogram on a parallelogram of texels has one map for both of its triangles.
        if (Vector2.Distance(t[0] + t[2], t[1] + t[3]) < 1e-4f && Vector2.Distance(p[0] + p[2], p[1] + p[3]) < 1 / 64f)
        {
            Fill(p, t);
            return;
        }
        Fill([p[0], p[1], p[2]], [t[0], t[1], t[2]]);
        Fill([p[0], p[2], p[3]], [t[0], t[2], t[3]]);

        // A triangle, or a convex quad, mapped onto the page as its first three corners are.
        void Fill(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> texels)
        {
            if (Mapping(corners[0], corners[1], corners[2], texels[0], texels[1], texels[2], page) is not { } map)
                return;
            var rows = new LightRows(half, stride, plane, map, additive);
            WalkConvex(clip, corners, int.MinValue, int.MaxValue, ref rows);
        }
    }

    private readonly struct LightRows(ushort* half, int stride, AlphaPlane plane, in Map map, bool additive) : IRows
    {
        private readonly Map map = map;

        public void Draw(int y, int left, int right) =>
            LightSpan(half + (long)y * stride, y, left, right, plane, map, additive);
    }

    /// <summary>
    /// A row of strengths from <paramref name="left"/> to before <paramref name="right"/>, each sampled as
    /// <see cref="Bilinear"/> samples its alpha, from taps clamped to the plane, which holds all that the row takes.
    /// </summary>
    private static void LightSpan(ushort* row, int y, int left, int right, AlphaPlane plane, in Map map, bool additive)
    {
        var area = plane.Area;
        var (uLeft, vLeft) = map.At(left + 0.5, y + 0.5);
        (uLeft, vLeft) = (uLeft - area.Left, vLeft - area.Top);
        var (du, dv) = (Vector256.Create((float)map.Ux), Vector256.Create((float)map.Vx));
        var (u0, v0) = (Vector256.Create((float)uLeft), Vector256.Create((float)vLeft));
        var count = right - left;
        var end = (float)(((count + 7) & ~7) - 1);
        var inside =
            Within((float)uLeft, (float)map.Ux, end, area.Width)
            && Within((float)vLeft, (float)map.Vx, end, area.Height);
        var stride = Vector256.Create(plane.Stride);
        var half = Vector256.Create(0.5f);
        var strengths = Vector256.Create(StrengthLevels);
        var bytes = Vector256.Create(255);
        for (var i = 0; i < count; i += 8)
        {
            var step = Lanes + Vector256.Create((float)i);
            var (u, v) = (Fma.MultiplyAdd(step, du, u0), Fma.MultiplyAdd(step, dv, v0));
            var (fx, x) = inside ? Unclamped(u - half) : Pair(u - half, area.Width);
            var (fy, ty) = inside ? Unclamped(v - half) : Pair(v - half, area.Height);
            var (above, below) = AlphaPairs(plane.Alphas, Avx2.MultiplyLow(ty, stride) + x, plane.Stride);
            if (Avx.TestZ(above | below, above | below))
                continue;
            var (gx, gy) = (Vector256<float>.One - fx, Vector256<float>.One - fy);
            var sum = Avx.ConvertToVector256Single(above & bytes) * (gx * gy);
            sum = Fma.MultiplyAdd(Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(above, 8)), fx * gy, sum);
            sum = Fma.MultiplyAdd(Avx.ConvertToVector256Single(below & bytes), gx * fy, sum);
            sum = Fma.MultiplyAdd(Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(below, 8)), fx * fy, sum);
            var strength = sum * Level;

            // The row has room for eight strengths from any of its own: the last few are written back as they were.
            var into = row + left + i;
            var under = Sse2.LoadVector128(into);
            if (!Sse41.TestZ(under, under))
            {
                var was = Avx.ConvertToVector256Single(Avx2.ConvertToVector256Int32(under)) * (1 / StrengthLevels);
                strength = additive
                    ? Avx.Min(strength + was, Vector256<float>.One)
                    : Fma.MultiplyAdd(was, Vector256<float>.One - strength, strength);
            }
            var words = Avx.ConvertToVector256Int32(strength * strengths);
            var laid = Sse41.PackUnsignedSaturate(words.GetLower(), words.GetUpper());
            if (i + 8 > count)
                laid = Sse41.BlendVariable(
                    under,
                    laid,
                    Vector128.LessThan(WordLanes, Vector128.Create((ushort)(count - i)))
                );
            Sse2.Store(into, laid);
        }
    }

    /// <summary>
    /// The two alphas side by side at each of eight places, and the two below them, each pair read as one: read one by
    /// one, they come sooner than gathered on some processors, and each place's offset is taken out once for both rows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int> Row, Vector256<int> Below) AlphaPairs(byte* alphas, Vector256<int> at, int stride)
    {
        var (low, high) = (at.GetLower(), at.GetUpper());
        byte* a = alphas + low.ToScalar(),
            b = alphas + low.GetElement(1),
            c = alphas + low.GetElement(2),
            d = alphas + low.GetElement(3),
            e = alphas + high.ToScalar(),
            f = alphas + high.GetElement(1),
            g = alphas + high.GetElement(2),
            h = alphas + high.GetElement(3);
        return (
            Vector256.Create(
                (int)*(ushort*)a,
                *(ushort*)b,
                *(ushort*)c,
                *(ushort*)d,
                *(ushort*)e,
                *(ushort*)f,
                *(ushort*)g,
                *(ushort*)h
            ),
            Vector256.Create(
                (int)*(ushort*)(a + stride),
                *(ushort*)(b + stride),
                *(ushort*)(c + stride),
                *(ushort*)(d + stride),
                *(ushort*)(e + stride),
                *(ushort*)(f + stride),
                *(ushort*)(g + stride),
                *(ushort*)(h + stride)
            )
        );
    }

    private static readonly Vector128<ushort> WordLanes = Vector128.Create((ushort)0, 1, 2, 3, 4, 5, 6, 7);

    /// <summary>
    /// As <see cref="Enlarge"/>, from half-size strengths, each pixel then taking the tint in that strength: row y, or
    /// the odd row y and the even one after it, which take the same two rows of half-size strengths, each the near one
    /// of the other's far, read once for both. The tint is premultiplied, in 16 bits a channel in the target's order,
    /// for two pixels and again for two more. Over still pixels beneath, each pixel is laid over the still one under it
    /// and written whether it is lit or not, so that they need no copying in of their own.
    /// </summary>
    private static void EnlargeLight(
        in Pixels target,
        in Pixels? still,
        int y,
        int rows,
        int from,
        int to,
        ushort* half,
        int stride,
        int left,
        int up,
        Vector256<ushort> tint,
        bool additive
    )
    {
        var near = half + (long)((y >> 1) - up) * stride;
        var far = near + ((y & 1) == 0 ? -stride : stride);
        var into = (uint*)target.Address + (long)y * target.Stride;
        var next = into + (long)rows * target.Stride;
        var overStill = still is not null;
        var under = into;
        var underStride = target.Stride;
        if (still is { } beneath)
        {
            under = (uint*)beneath.Address + (long)y * beneath.Stride;
            underStride = beneath.Stride;
        }
        // Where the light is clear over still pixels, they are copied as they are, a stretch at a time: a copy of many
        // pixels at once reads and writes main memory more quickly than blocks of eight do.
        var clearFrom = -1;
        for (var x = from & ~1; x < to; x += 32)
        {
            // Thirty-two pixels from x take the half-size ones from the one before x / 2 to the one after x / 2 + 15:
            // where all are clear in both rows, so are the pixels, which leave what is under them as it is, or take the
            // still pixels beneath.
            var at = (x >> 1) - left;
            var (nearBefore, nearAfter) = (Avx.LoadVector256(near + at - 1), Avx.LoadVector256(near + at + 1));
            var (farBefore, farAfter) = (Avx.LoadVector256(far + at - 1), Avx.LoadVector256(far + at + 1));
            var any = nearBefore | nearAfter | farBefore | farAfter;
            if (Avx.TestZ(any, any))
            {
                if (overStill && clearFrom < 0)
                    clearFrom = x;
                continue;
            }
            if (clearFrom >= 0)
            {
                CopyStill(into, target.Stride, under, underStride, rows, Math.Max(clearFrom, from), x);
                clearFrom = -1;
            }
            // The rays lie across the next rows nearly where they lie across these, and between them the pixels are
            // passed by, so that the processor does not see a row read straight on: it is asked for as many rows
            // after these, beneath these pixels, as these are laid, and for the still pixels under those.
            for (var ahead = 0; ahead < rows; ahead++)
            {
                Sse.Prefetch0(next + ahead * target.Stride + x);
                Sse.Prefetch0(next + ahead * target.Stride + x + 16);
                if (overStill)
                {
                    Sse.Prefetch0(under + (rows + ahead) * underStride + x);
                    Sse.Prefetch0(under + (rows + ahead) * underStride + x + 16);
                }
            }
            var (nearOwn, farOwn) = (Avx.LoadVector256(near + at), Avx.LoadVector256(far + at));
            var strengths = new HalfRows(nearBefore, nearOwn, nearAfter, farBefore, farOwn, farAfter);
            LayLight32(into, under, x, strengths, from, to, tint, additive, overStill);
            if (rows == 2)
                LayLight32(
                    into + target.Stride,
                    under + underStride,
                    x,
                    new HalfRows(farBefore, farOwn, farAfter, nearBefore, nearOwn, nearAfter),
                    from,
                    to,
                    tint,
                    additive,
                    overStill
                );
        }
        if (clearFrom >= 0)
            CopyStill(into, target.Stride, under, underStride, rows, Math.Max(clearFrom, from), to);
    }

    /// <summary>Copies still pixels from the first to before the end, in so many rows, as they are.</summary>
    private static void CopyStill(uint* into, int stride, uint* under, int underStride, int rows, int first, int end)
    {
        var bytes = (long)(end - first) * sizeof(uint);
        for (var row = 0; row < rows; row++)
            Buffer.MemoryCopy(under + row * underStride + first, into + row * stride + first, bytes, bytes);
    }

    /// <summary>
    /// Around thirty-two pixels, the half-size strengths of the row nearer to theirs and of the one farther: each from
    /// the one before the first pixel's own, from its own, and from the one after it.
    /// </summary>
    private readonly record struct HalfRows(
        Vector256<ushort> NearBefore,
        Vector256<ushort> NearOwn,
        Vector256<ushort> NearAfter,
        Vector256<ushort> FarBefore,
        Vector256<ushort> FarOwn,
        Vector256<ushort> FarAfter
    );

    /// <summary>
    /// Thirty-two pixels from x, enlarged from their half-size strengths and laid in the tint over those of the row
    /// under, which is the row itself or the still one beneath it; over a still one, unlit pixels take it as it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayLight32(
        uint* row,
        uint* under,
        int x,
        in HalfRows half,
        int from,
        int to,
        Vector256<ushort> tint,
        bool additive,
        bool overStill
    )
    {
        // Down, three quarters the row's own and a quarter its neighbour's; then across, in 256 times a level: an even
        // pixel a quarter the one before and three quarters its own, an odd one three quarters its own and a quarter
        // the one after.
        var three = Vector256.Create((ushort)3);
        var own = (half.NearOwn * three + half.FarOwn) * three;
        var even = half.NearBefore * three + half.FarBefore + own;
        var odd = own + half.NearAfter * three + half.FarAfter;
        // Each half: pixels 0 to 7 and 16 to 23, then 8 to 15 and 24 to 31.
        var (firsts, seconds) = (Avx2.UnpackLow(even, odd), Avx2.UnpackHigh(even, odd));
        LayLight(row, under, x, firsts.GetLower(), from, to, tint, additive, overStill);
        LayLight(row, under, x + 8, seconds.GetLower(), from, to, tint, additive, overStill);
        LayLight(row, under, x + 16, firsts.GetUpper(), from, to, tint, additive, overStill);
        LayLight(row, under, x + 24, seconds.GetUpper(), from, to, tint, additive, overStill);
    }

    /// <summary>Lays eight pixels from x of the tint, in their strengths, over those of the row under that lie from the
    /// first to before the end; over a still row, also where they are clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayLight(
        uint* row,
        uint* under,
        int x,
        Vector128<ushort> strengths,
        int first,
        int end,
        Vector256<ushort> tint,
        bool additive,
        bool overStill
    )
    {
        if (x >= end)
            return;
        if (Sse41.TestZ(strengths, strengths))
        {
            if (overStill)
                Still8(row, under, x, first, end);
            return;
        }
        var whole = x >= first && x + 8 <= end;
        if (whole && !additive)
        {
            // Tinted, each channel comes out a level to a word, in the order in which Over takes them: laid over as
            // they are, not packed into bytes only to be unpacked again.
            var (low, high) = TintedWords(strengths, tint);
            var any = low | high;
            var below = Avx.LoadVector256((byte*)(under + x));
            if (!Avx.TestZ(any, any))
                Avx.Store((int*)(row + x), Over(low, high, below).AsInt32());
            else if (overStill)
                Avx.Store((int*)(row + x), below.AsInt32());
        }
        else if (whole)
        {
            var source = Tinted(strengths, tint);
            if (overStill || !Avx.TestZ(source, source))
                Avx.Store((int*)(row + x), Laid(source, Avx.LoadVector256((byte*)(under + x)), additive).AsInt32());
        }
        else
        {
            var source = Tinted(strengths, tint);
            var mask = LanesBetween(x, first, end);
            if (overStill || !Avx.TestZ(source, source))
                Avx2.MaskStore(
                    (int*)(row + x),
                    mask,
                    Laid(source, Avx2.MaskLoad((int*)(under + x), mask).AsByte(), additive).AsInt32()
                );
        }
    }

    /// <summary>Writes eight still pixels from x as they are, those from the first to before the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Still8(uint* row, uint* under, int x, int first, int end)
    {
        if (x >= end)
            return;
        if (x >= first && x + 8 <= end)
            Avx.Store(row + x, Avx.LoadVector256(under + x));
        else
        {
            var mask = LanesBetween(x, first, end);
            Avx2.MaskStore((int*)(row + x), mask, Avx2.MaskLoad((int*)(under + x), mask));
        }
    }

    /// <summary>The lanes of eight pixels from x that lie from the first to before the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> LanesBetween(int x, int first, int end)
    {
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7) + Vector256.Create(x);
        return Vector256.GreaterThanOrEqual(lanes, Vector256.Create(first))
            & Vector256.LessThan(lanes, Vector256.Create(end));
    }

    /// <summary>Eight pixels of the tint, each in its strength, in 256 times a level, rounded to levels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Tinted(Vector128<ushort> strengths, Vector256<ushort> tint)
    {
        // Packed within each half, the words of pixels 0 and 1 with those of 2 and 3, and 4 and 5 with 6 and 7, come
        // out in the pixels' order.
        var (low, high) = TintedWords(strengths, tint);
        return Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsByte();
    }

    /// <summary>
    /// Eight pixels of the tint, each in its strength, in 256 times a level, rounded to levels in words: pixels 0 and 1,
    /// then 4 and 5; and pixels 2 and 3, then 6 and 7, as their bytes unpack.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort> Low, Vector256<ushort> High) TintedWords(
        Vector128<ushort> strengths,
        Vector256<ushort> tint
    )
    {
        var both = Vector256.Create(strengths, strengths).AsByte();
        var round = Vector256.Create((ushort)128);
        var low = Avx2.MultiplyHigh(Avx2.Shuffle(both, UnpackedLowStrengths).AsUInt16(), tint) + round;
        var high = Avx2.MultiplyHigh(Avx2.Shuffle(both, UnpackedHighStrengths).AsUInt16(), tint) + round;
        return (Avx2.ShiftRightLogical(low, 8), Avx2.ShiftRightLogical(high, 8));
    }

    private static readonly Vector256<byte> UnpackedLowStrengths = Vector256.Create(
        Vector128.Create((byte)0, 1, 0, 1, 0, 1, 0, 1, 2, 3, 2, 3, 2, 3, 2, 3),
        Vector128.Create((byte)8, 9, 8, 9, 8, 9, 8, 9, 10, 11, 10, 11, 10, 11, 10, 11)
    );
    private static readonly Vector256<byte> UnpackedHighStrengths = Vector256.Create(
        Vector128.Create((byte)4, 5, 4, 5, 4, 5, 4, 5, 6, 7, 6, 7, 6, 7, 6, 7),
        Vector128.Create((byte)12, 13, 12, 13, 12, 13, 12, 13, 14, 15, 14, 15, 14, 15, 14, 15)
    );
}
