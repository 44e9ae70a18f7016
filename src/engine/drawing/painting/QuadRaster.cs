using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

/// <summary>Premultiplied pixels of four bytes in main memory; a stride in pixels.</summary>
internal readonly record struct Pixels(nint Address, int Width, int Height, int Stride, bool Bgra)
{
    /// <summary>Null for pixels of another kind, which are left to Skia.</summary>
    public static Pixels? Of(SKPixmap pixmap) =>
        pixmap
            is {
                ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888,
                AlphaType: SKAlphaType.Premul,
                ColorSpace: null,
            }
        && pixmap.RowBytes % 4 == 0
            ? new Pixels(
                pixmap.GetPixels(),
                pixmap.Width,
                pixmap.Height,
                pixmap.RowBytes / 4,
                pixmap.ColorType == SKColorType.Bgra8888
            )
            : null;
}

/// <summary>A page's pixels, and where a texel of the page lies on them: <c>texel * Scale + Offset</c>.</summary>
/// <param name="Solid">Whether it stands for white everywhere, as for a sprite drawn in its tint alone.</param>
/// <param name="Smaller">For sprites drawn so small that the page alone looks harsh: its reduced copies, of which each
/// quad is sampled from the one nearest in size.</param>
/// <param name="Owner">What holds the pixels: another page unpacked where a dropped one lay is not taken for it.</param>
internal readonly record struct PagePixels(
    Pixels Pixels,
    Vector2 Scale,
    Vector2 Offset,
    bool Solid = false,
    SmallerCopies? Smaller = null,
    object? Owner = null
)
{
    public static PagePixels White { get; } = new(new Pixels(0, 1, 1, 1, false), Vector2.One, Vector2.Zero, true);

    // What is kept from frame to frame is found by its page among others in every frame: where the pixels lie and their
    // size tell pages apart well enough for a hash, which then need not take every field of the page and its place.
    public override int GetHashCode() => HashCode.Combine(Pixels.Address, Pixels.Width, Pixels.Height);
}

/// <summary>
/// Draws quads into pixels in main memory as Skia's raster surface draws them as vertices: each triangle mapped
/// affinely, pixels whose centres fall inside by Skia's rule for edges, sampled smoothly with the page's edge
/// clamped, tinted, recoloured and blended. Skia samples only the page itself there, never its reduced copies: for
/// sprites drawn small, a quad is sampled from the copy that a graphics driver would choose, as it samples the page.
/// </summary>
internal static unsafe partial class QuadRaster
{
    // Skia clips triangles beyond this in another way.
    private const float Reach = short.MaxValue >> 1;

    // Bytes in a line of memory, as the caches hold it.
    private const int Line = 64;

    // A drift of the sampling point across a quad below this many texels does not change a level.
    private const double Drift = 1.0 / 512;

    // In steps of log2, the bias with which Skia has the GL choose among a page's copies: as if a sprite were drawn a
    // little larger, so that the copy changes only near a half of the size and not near 0.7 of it. Without it, sprites
    // on pages of the interface drawn at 0.6 to 0.7 came out softer than on the GL window.
    private const double Sharpening = -0.475;

    public static bool IsSupported => Avx2.IsSupported && Fma.IsSupported;

    /// <summary>Draws quads of four corners each. Each quad is in one tint, or none if there are no tints.</summary>
    /// <param name="precise">Whether Skia draws the batch with its floating-point pipeline, as it does for tints and
    /// colour changes, instead of its 16-bit one.</param>
    /// <param name="rows">If given, only the pixels within the clip in rows from the first to before the end are drawn,
    /// as the whole clip would have them.</param>
    /// <param name="keeps">Whether quads that the frame before drew the same are laid over from their kept samples.</param>
    public static void Draw(
        in Pixels target,
        SKRectI clip,
        in PagePixels page,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> texels,
        ReadOnlySpan<SKColor> tints,
        in ColorMap colors,
        bool additive,
        bool precise,
        (int First, int End)? rows = null,
        bool keeps = false
    )
    {
        var (first, end) = rows ?? (int.MinValue, int.MaxValue);
        clip = SKRectI.Intersect(clip, new SKRectI(0, 0, target.Width, target.Height));
        if (clip.IsEmpty)
            return;
        var shade = new Shade(colors, additive, precise, !page.Solid && page.Pixels.Bgra != target.Bgra, target.Bgra)
        {
            FirstRow = first,
            EndRow = end,
            // Tints and colour changes are worked in floating point, which kept levels would round.
            Keeps = keeps && !precise && colors == default && !page.Solid,
        };
        var (top, bottom) = (Math.Max(clip.Top, first), Math.Min(clip.Bottom, end));
        if (top >= bottom)
            return;
        for (var quad = 0; quad + 3 < positions.Length; quad += 4)
        {
            if (!Reaches(positions.Slice(quad, 4), clip.Left, top, clip.Right, bottom))
                continue;
            shade.Tint(tints.IsEmpty ? SKColors.White : tints[quad]);
            DrawQuad(target, clip, page, positions.Slice(quad, 4), texels.Slice(quad, 4), ref shade);
        }
    }

    /// <summary>Whether it draws these quads as Skia would: each in one tint, none too far out, from a page of two texels
    /// each way at least.</summary>
    public static bool Draws(in PagePixels page, ReadOnlySpan<Vector2> positions, ReadOnlySpan<SKColor> tints)
    {
        if (!page.Solid && (page.Pixels.Width < 2 || page.Pixels.Height < 2))
            return false;
        for (var i = 0; i + 3 < tints.Length; i += 4)
        {
            if (tints[i] != tints[i + 1] || tints[i] != tints[i + 2] || tints[i] != tints[i + 3])
                return false;
        }
        foreach (var corner in positions)
        {
            if (!(Math.Abs(corner.X) <= Reach && Math.Abs(corner.Y) <= Reach))
                return false;
        }
        return true;
    }

    private static void DrawQuad(
        in Pixels target,
        SKRectI clip,
        in PagePixels page,
        ReadOnlySpan<Vector2> p,
        ReadOnlySpan<Vector2> t,
        ref Shade shade
    )
    {
        var upright = p[0].Y == p[1].Y && p[1].X == p[2].X && p[2].Y == p[3].Y && p[3].X == p[0].X;
        var sideways = p[0].X == p[1].X && p[1].Y == p[2].Y && p[2].X == p[3].X && p[3].Y == p[0].Y;
        var flat = Vector2.Distance(t[0] + t[2], t[1] + t[3]) < 1e-4f;
        // One that meets its page a texel to a pixel takes one pass of four taps a pixel: no cheaper laid over.
        if (
            shade.Keeps
            && !(upright && flat && OneToOne(p, t, page))
            && kept?.Find(target, page, Corners.Of(p, t), shade.Additive) is { } samples
        )
        {
            if (!samples.Sampled)
                SampleWhole(samples, page, p, t, ref shade);
            LayOver(target, SKRectI.Intersect(clip, samples.Bounds), samples, shade);
            return;
        }
        if ((upright || sideways) && flat)
        {
            if (Mapping(p[0], p[1], p[2], t[0], t[1], t[2], page) is not { } map)
                return;
            var (x0, x1) = Order(Round(p[0].X), Round(p[2].X));
            var (y0, y1) = Order(Round(p[0].Y), Round(p[2].Y));
            var area = SKRectI.Intersect(clip, new SKRectI(x0, y0, x1, y1));
            if (!area.IsEmpty)
            {
                var (copy, onCopy) = Nearest(page, map);
                FillRect(target, area, copy, onCopy, ref shade);
            }
            return;
        }
        // A parallelogram on a parallelogram of texels, as a sprite turned by any matrix is, has one map for both of its
        // triangles, and its rows are drawn whole: two triangles' spans meet at its diagonal, each pixel in one of them.
        if (flat && Vector2.Distance(p[0] + p[2], p[1] + p[3]) < 1 / 64f)
        {
            FillConvex(target, clip, page, p, t, ref shade);
            return;
        }
        FillConvex(target, clip, page, [p[0], p[1], p[2]], [t[0], t[1], t[2]], ref shade);
        FillConvex(target, clip, page, [p[0], p[2], p[3]], [t[0], t[2], t[3]], ref shade);
    }

    // Skia's fixed point: corners to a 64th of a pixel, toward zero; edges to the nearest pixel centre.
    private static int Round(float coordinate) => ((int)(coordinate * 64) + 32) >> 6;

    private static (int, int) Order(int a, int b) => a <= b ? (a, b) : (b, a);

    /// <summary>From a pixel centre of the surface to a point on the page's pixels.</summary>
    private readonly record struct Map(double Ux, double Uy, double U0, double Vx, double Vy, double V0)
    {
        public (double U, double V) At(double x, double y) => (Ux * x + Uy * y + U0, Vx * x + Vy * y + V0);
    }

    private static Map? Mapping(
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 t0,
        Vector2 t1,
        Vector2 t2,
        in PagePixels page
    )
    {
        var (e1, e2) = (p1 - p0, p2 - p0);
        var det = (double)e1.X * e2.Y - (double)e1.Y * e2.X;
        var (f1, f2) = (t1 - t0, t2 - t0);
        // Skia leaves out a triangle whose texels lie on a line, as no matrix maps it.
        if (det == 0 || (!page.Solid && (double)f1.X * f2.Y - (double)f1.Y * f2.X == 0))
            return null;
        var (g1, g2) = ((double)f1.X * page.Scale.X, (double)f2.X * page.Scale.X);
        var (h1, h2) = ((double)f1.Y * page.Scale.Y, (double)f2.Y * page.Scale.Y);
        var ux = (g1 * e2.Y - g2 * e1.Y) / det;
        var uy = (g2 * e1.X - g1 * e2.X) / det;
        var vx = (h1 * e2.Y - h2 * e1.Y) / det;
        var vy = (h2 * e1.X - h1 * e2.X) / det;
        var u0 = (double)t0.X * page.Scale.X + page.Offset.X - ux * p0.X - uy * p0.Y;
        var v0 = (double)t0.Y * page.Scale.Y + page.Offset.Y - vx * p0.X - vy * p0.Y;
        return new Map(ux, uy, u0, vx, vy, v0);
    }

    /// <summary>
    /// The copy that software GL samples for the nearest of them, and where a pixel centre lies on it. The footprint is
    /// the longer of the two ways that a step of one pixel across or down moves on the page, in its texels. On a copy,
    /// a texel centre lies where it does on the page, scaled by the copy's share of the page's size.
    /// </summary>
    private static (PagePixels, Map) Nearest(in PagePixels page, in Map map)
    {
        if (page.Smaller is not { } smaller)
            return (page, map);
        var footprint = Math.Max(
            Math.Sqrt(map.Ux * map.Ux + map.Vx * map.Vx),
            Math.Sqrt(map.Uy * map.Uy + map.Vy * map.Vy)
        );
        var level = LevelOf(footprint, smaller.Levels.Length);
        if (level == 0)
            return (page, map);
        var copy = smaller.Levels[level - 1];
        var (x, y) = ((double)copy.Width / page.Pixels.Width, (double)copy.Height / page.Pixels.Height);
        return (
            page with
            {
                Pixels = copy,
                Smaller = null,
            },
            new Map(map.Ux * x, map.Uy * x, map.U0 * x, map.Vx * y, map.Vy * y, map.V0 * y)
        );
    }

    /// <summary>Which copy, 0 for the page itself, for a footprint in texels of the page to a pixel.</summary>
    internal static int LevelOf(double footprint, int copies)
    {
        // The log2 as software GL takes it: the exponent, and the mantissa less one for the fraction. With the bias that
        // Skia asks for, the level is the nearest to what is left, halves to even.
        if (!(footprint >= 1))
            return 0;
        var exponent = Math.ILogB(footprint);
        var mantissa = Math.ScaleB(footprint, -exponent);
        var level = (int)Math.Round(exponent + mantissa - 1 + Sharpening, MidpointRounding.ToEven);
        return Math.Clamp(level, 0, copies);
    }

    // How many rows on the rows of a sprite met a texel to a pixel, or laid over from kept samples, are asked for.
    private const int SteadyAhead = 2;

    private static void FillRect(in Pixels target, SKRectI area, in PagePixels page, in Map map, ref Shade shade)
    {
        var (u, v) = map.At(area.Left + 0.5, area.Top + 0.5);
        var (width, height) = (area.Width, area.Height);
        var image = page.Pixels;
        var steady =
            page.Solid
            || (
                Math.Abs(map.Ux - 1) * width < Drift
                && Math.Abs(map.Uy) * height < Drift
                && Math.Abs(map.Vx) * width < Drift
                && Math.Abs(map.Vy - 1) * height < Drift
                && Math.Floor(u - 0.5) >= 0
                && Math.Floor(v - 0.5) >= 0
                && Math.Floor(u + 0.5) + width - 1 <= image.Width - 1
                && Math.Floor(v + 0.5) + height - 1 <= image.Height - 1
            );
        // A band draws its rows of the area as the whole area would: sampled from where the area begins.
        var (first, end) = (Math.Max(area.Top, shade.FirstRow), Math.Min(area.Bottom, shade.EndRow));
        if (steady && !shade.Maps)
        {
            var weights = Weights((float)u, (float)v);
            var from =
                (uint*)image.Address
                + ((long)(Math.Floor(v - 0.5) + first - area.Top) * image.Stride + (long)Math.Floor(u - 0.5));
            // The rows of pixels and texels a few rows on are asked for as each row is laid, as an upright area's are.
            for (var y = first; y < Math.Min(end, first + SteadyAhead); y++)
            {
                ReadAhead((uint*)target.Address + ((long)y * target.Stride + area.Left), width);
                if (!page.Solid)
                    ReadAhead(from + (long)(y - first) * image.Stride, width + 1);
            }
            for (var y = first; y < end; y++)
            {
                var to = (uint*)target.Address + ((long)y * target.Stride + area.Left);
                if (y + SteadyAhead < end)
                {
                    ReadAhead(to + (long)SteadyAhead * target.Stride, width);
                    if (!page.Solid)
                        ReadAhead(from + (long)(SteadyAhead + 1) * image.Stride, width + 1);
                }
                SteadyRow(to, page.Solid ? null : from, image.Stride, width, weights, shade);
                from += image.Stride;
            }
            return;
        }
        if (steady && !page.Solid)
        {
            // Recoloured: in floating point, from the same four taps.
            var (fx, fy) = ((float)(u + 0.5 - Math.Floor(u + 0.5)), (float)(v + 0.5 - Math.Floor(v + 0.5)));
            var from =
                (uint*)image.Address
                + ((long)(Math.Floor(v - 0.5) + first - area.Top) * image.Stride + (long)Math.Floor(u - 0.5));
            for (var y = first; y < end; y++)
            {
                SteadySpan(target, y, area.Left, area.Right, from, image, fx, fy, shade);
                from += image.Stride;
            }
            return;
        }
        var rows = new UprightArea(target, area, first, end, page, map, shade);
        if (UprightWords(rows) || UprightRows(rows))
            return;
        for (var y = first; y < end; y++)
            Span(target, y, area.Left, area.Right, page, map, shade);
    }

    /// <summary>One of a triangle's edges in Skia's fixed point: x in 16.16 at the centre of each row it crosses.</summary>
    private readonly record struct Edge(int Top, int Bottom, long X, long Dx)
    {
        public long At(int y) => X + (y - Top) * Dx;

        public static Edge? Of(Vector2 a, Vector2 b)
        {
            long x0 = (int)(a.X * 64),
                y0 = (int)(a.Y * 64),
                x1 = (int)(b.X * 64),
                y1 = (int)(b.Y * 64);
            if (y0 > y1)
                (x0, y0, x1, y1) = (x1, y1, x0, y0);
            var (top, bottom) = ((int)((y0 + 32) >> 6), (int)((y1 + 32) >> 6));
            if (top == bottom)
                return null;
            var slope = ((x1 - x0) << 16) / (y1 - y0);
            var dy = ((long)top << 6) + 32 - y0;
            return new Edge(top, bottom, (x0 + ((slope * dy) >> 16)) << 10, slope);
        }
    }

    /// <summary>A triangle, or a quad that is convex, mapped onto the page as its first three corners are.</summary>
    private static void FillConvex(
        in Pixels target,
        SKRectI clip,
        in PagePixels page,
        ReadOnlySpan<Vector2> p,
        ReadOnlySpan<Vector2> t,
        ref Shade shade
    )
    {
        if (Mapping(p[0], p[1], p[2], t[0], t[1], t[2], page) is not { } onPage)
            return;
        var (copy, map) = Nearest(page, onPage);
        var rows = new SampledRows(target, copy, map, shade);
        WalkConvex(clip, p, shade.FirstRow, shade.EndRow, ref rows);
    }

    /// <summary>What draws each row of pixels that a convex shape covers.</summary>
    private interface IRows
    {
        void Draw(int y, int left, int right);
    }

    private readonly struct SampledRows(in Pixels target, in PagePixels page, in Map map, in Shade shade) : IRows
    {
        private readonly Pixels target = target;
        private readonly PagePixels page = page;
        private readonly Map map = map;
        private readonly Shade shade = shade;

        public void Draw(int y, int left, int right) => Span(target, y, left, right, page, map, shade);
    }

    /// <summary>The rows of a triangle or convex quad within the clip, from the first row to before the end, each
    /// from the pixel centre at its left edge to before that at its right, as Skia fills them.</summary>
    private static void WalkConvex<T>(SKRectI clip, ReadOnlySpan<Vector2> p, int firstRow, int endRow, ref T rows)
        where T : struct, IRows
    {
        // Each row that it crosses meets two of its edges.
        Span<Edge> edges = stackalloc Edge[4];
        var count = 0;
        for (var i = 0; i < p.Length; i++)
        {
            if (Edge.Of(p[i], p[(i + 1) % p.Length]) is { } known)
                edges[count++] = known;
        }
        if (count < 2)
            return;
        var (top, bottom) = (int.MaxValue, int.MinValue);
        foreach (var edge in edges[..count])
            (top, bottom) = (Math.Min(top, edge.Top), Math.Max(bottom, edge.Bottom));
        (top, bottom) = (Math.Max(Math.Max(top, clip.Top), firstRow), Math.Min(Math.Min(bottom, clip.Bottom), endRow));
        for (var y = top; y < bottom; y++)
        {
            var (found, left, right) = (0, 0L, 0L);
            foreach (var edge in edges[..count])
            {
                if (y < edge.Top || y >= edge.Bottom)
                    continue;
                if (found++ == 0)
                    left = edge.At(y);
                else
                    right = edge.At(y);
            }
            if (found != 2)
                continue;
            var (from, to) = Order((int)((left + 0x8000) >> 16), (int)((right + 0x8000) >> 16));
            from = Math.Max(from, clip.Left);
            to = Math.Min(to, clip.Right);
            if (from < to)
                rows.Draw(y, from, to);
        }
    }

    /// <summary>How a sample is coloured and laid over, in the order of the surface's channels.</summary>
    private struct Shade(in ColorMap colors, bool additive, bool precise, bool swaps, bool bgra)
    {
        public readonly bool Additive = additive;
        public readonly bool Precise = precise;
        public readonly bool Maps = colors != default;

        // The page's red and blue change places on the way to the surface.
        public readonly bool Swaps = swaps;

        // Whether a quad that the frame before drew the same is laid over from its kept samples.
        public bool Keeps;
        public readonly Matrix4x4 Change = colors.Matrix;

        // The rows drawn, from the first to before the end: a band of those of the clip.
        public int FirstRow = int.MinValue;
        public int EndRow = int.MaxValue;

        // Premultiplied: from 0 to 1, and in 16 bits in the surface's order of channels.
        public Vector4 Tinted;
        public Vector256<ushort> TintWords;
        public bool IsTinted;

        public void Tint(SKColor tint)
        {
            var alpha = tint.Alpha / 255f;
            Tinted = new Vector4(tint.Red / 255f * alpha, tint.Green / 255f * alpha, tint.Blue / 255f * alpha, alpha);
            IsTinted = tint != SKColors.White;
            var words = Vector4.Min(Vector4.Round(Tinted * 65536), new Vector4(ushort.MaxValue));
            var (first, third) = bgra ? ((ushort)words.Z, (ushort)words.X) : ((ushort)words.X, (ushort)words.Z);
            var (green, alphaWord) = ((ushort)words.Y, (ushort)words.W);
            var pair = Vector128.Create(first, green, third, alphaWord, first, green, third, alphaWord);
            TintWords = Vector256.Create(pair, pair);
        }
    }

    /// <summary>The four taps' shares of a sample, out of 65,536 (the first at most 65,535).</summary>
    private readonly record struct Taps(ushort A, ushort B, ushort C, ushort D);

    private static Taps Weights(float u, float v)
    {
        var fx = u + 0.5 - Math.Floor(u + 0.5);
        var fy = v + 0.5 - Math.Floor(v + 0.5);
        return new Taps(Share((1 - fx) * (1 - fy)), Share(fx * (1 - fy)), Share((1 - fx) * fy), Share(fx * fy));

        static ushort Share(double weight) => (ushort)Math.Min(Math.Round(weight * 65536), ushort.MaxValue);
    }

    /// <summary>
    /// A row of a quad that meets the page one texel to a pixel, so that every pixel takes the same shares of its four
    /// taps; or, without a page, of a tint alone. A channel in 16 bits, of which 8 are below the level.
    /// </summary>
    private static void SteadyRow(uint* to, uint* from, int stride, int count, in Taps taps, in Shade shade)
    {
        var (a, b, c, d) = (
            Vector256.Create(taps.A),
            Vector256.Create(taps.B),
            Vector256.Create(taps.C),
            Vector256.Create(taps.D)
        );
        var i = 0;
        // A quad whose texel centres fall on its pixel centres takes its first tap alone: the others' shares are
        // nought, and so is all that they would add.
        if (from is not null && taps is { B: 0, C: 0, D: 0 })
        {
            for (; i + 8 <= count; i += 8)
            {
                var (low, high) = SampleAlone(from + i, a, Vector256<int>.AllBitsSet, false);
                Avx.Store((byte*)(to + i), Lay(low, high, to + i, true, default, shade));
            }
            if (i < count)
            {
                var mask = Within(count - i);
                var (low, high) = SampleAlone(from + i, a, mask, true);
                Avx2.MaskStore((int*)(to + i), mask, Lay(low, high, to + i, false, mask, shade).AsInt32());
            }
            return;
        }
        for (; i + 8 <= count; i += 8)
        {
            var (low, high) = from is null
                ? Solid()
                : Sample(from + i, stride, a, b, c, d, Vector256<int>.AllBitsSet, false);
            Avx.Store((byte*)(to + i), Lay(low, high, to + i, true, default, shade));
        }
        if (i < count)
        {
            var mask = Within(count - i);
            var (low, high) = from is null ? Solid() : Sample(from + i, stride, a, b, c, d, mask, true);
            Avx2.MaskStore((int*)(to + i), mask, Lay(low, high, to + i, false, mask, shade).AsInt32());
        }
    }

    /// <summary>As <see cref="Sample"/>, where the first tap takes all of the share.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort>, Vector256<ushort>) SampleAlone(
        uint* at,
        Vector256<ushort> a,
        Vector256<int> mask,
        bool masked
    )
    {
        var zero = Vector256<byte>.Zero;
        var p = masked ? Avx2.MaskLoad((int*)at, mask).AsByte() : Avx.LoadVector256((byte*)at);
        return (
            Avx2.MultiplyHigh(Avx2.UnpackLow(zero, p).AsUInt16(), a),
            Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, p).AsUInt16(), a)
        );
    }

    private static (Vector256<ushort>, Vector256<ushort>) Solid() =>
        (Vector256.Create((ushort)(255 << 8)), Vector256.Create((ushort)(255 << 8)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort>, Vector256<ushort>) Sample(
        uint* at,
        int stride,
        Vector256<ushort> a,
        Vector256<ushort> b,
        Vector256<ushort> c,
        Vector256<ushort> d,
        Vector256<int> mask,
        bool masked
    )
    {
        var zero = Vector256<byte>.Zero;
        var p = masked ? Avx2.MaskLoad((int*)at, mask).AsByte() : Avx.LoadVector256((byte*)at);
        var q = masked ? Avx2.MaskLoad((int*)(at + 1), mask).AsByte() : Avx.LoadVector256((byte*)(at + 1));
        var r = masked ? Avx2.MaskLoad((int*)(at + stride), mask).AsByte() : Avx.LoadVector256((byte*)(at + stride));
        var s = masked
            ? Avx2.MaskLoad((int*)(at + stride + 1), mask).AsByte()
            : Avx.LoadVector256((byte*)(at + stride + 1));
        // A level in the upper byte of its word, times a share out of 65,536, is the share in 8.8.
        var low =
            Avx2.MultiplyHigh(Avx2.UnpackLow(zero, p).AsUInt16(), a)
            + Avx2.MultiplyHigh(Avx2.UnpackLow(zero, q).AsUInt16(), b)
            + Avx2.MultiplyHigh(Avx2.UnpackLow(zero, r).AsUInt16(), c)
            + Avx2.MultiplyHigh(Avx2.UnpackLow(zero, s).AsUInt16(), d);
        var high =
            Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, p).AsUInt16(), a)
            + Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, q).AsUInt16(), b)
            + Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, r).AsUInt16(), c)
            + Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, s).AsUInt16(), d);
        return (low, high);
    }

    // Word shuffles within each pixel of four channels. The byte shuffle works within each half of a vector, so each
    // table is one half, given twice.
    private static readonly Vector256<byte> SwapRedBlue = InBothHalves([
        4,
        5,
        2,
        3,
        0,
        1,
        6,
        7,
        12,
        13,
        10,
        11,
        8,
        9,
        14,
        15,
    ]);
    private static readonly Vector256<byte> AlphaEverywhere = InBothHalves([
        6,
        7,
        6,
        7,
        6,
        7,
        6,
        7,
        14,
        15,
        14,
        15,
        14,
        15,
        14,
        15,
    ]);

    // From four pixels' reds, then their greens, blues and alphas, to each pixel's four channels.
    private static readonly Vector256<byte> Interleave = InBothHalves([
        0,
        4,
        8,
        12,
        1,
        5,
        9,
        13,
        2,
        6,
        10,
        14,
        3,
        7,
        11,
        15,
    ]);

    private static Vector256<byte> InBothHalves(ReadOnlySpan<byte> half) =>
        Vector256.Create(Vector128.Create(half), Vector128.Create(half));

    // The alpha of each pixel in words: its level's bits in 8.8, and those of a level alone.
    private static readonly Vector256<ushort> AlphaInWords = Vector256.Create(0xFF00_0000_0000_0000UL).AsUInt16();
    private static readonly Vector256<ushort> AlphaLevel = Vector256.Create(0x00FF_0000_0000_0000UL).AsUInt16();

    /// <summary>
    /// Tints a sample in 8.8 and lays it over the eight pixels at a place, or those of them that the mask takes. Where
    /// the sample hides them all, they are not read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Lay(
        Vector256<ushort> low,
        Vector256<ushort> high,
        uint* at,
        bool whole,
        Vector256<int> mask,
        in Shade shade
    )
    {
        if (shade.Swaps)
            (low, high) = (Swap(low), Swap(high));
        if (shade.IsTinted)
            (low, high) = (Avx2.MultiplyHigh(low, shade.TintWords), Avx2.MultiplyHigh(high, shade.TintWords));
        var zero = Vector256<byte>.Zero;
        var half = Vector256.Create((ushort)128);
        if (shade.Additive)
        {
            var under = Load(at, whole, mask).AsByte();
            var (lowLevels, highLevels) = (
                Avx2.ShiftRightLogical(low + half, 8),
                Avx2.ShiftRightLogical(high + half, 8)
            );
            return Avx2.PackUnsignedSaturate(
                (lowLevels + Avx2.UnpackLow(under, zero).AsUInt16()).AsInt16(),
                (highLevels + Avx2.UnpackHigh(under, zero).AsUInt16()).AsInt16()
            );
        }
        // No alpha of a sample passes 255 in 8.8, so an alpha with all of that level's bits is that level, and the two
        // halves' alphas have them together only where each has them.
        if (shade.Precise)
        {
            // What is under is kept by one less the alpha, in 16 bits: 65,535 / 65,280 of the alpha in 8.8, which at
            // 255 keeps none of it.
            if (!Avx.TestC(low & high, AlphaInWords))
            {
                var under = Load(at, whole, mask).AsByte();
                var lowAlpha = Avx2.Shuffle(low.AsByte(), AlphaEverywhere).AsUInt16();
                var highAlpha = Avx2.Shuffle(high.AsByte(), AlphaEverywhere).AsUInt16();
                var all = Vector256<ushort>.AllBitsSet;
                var lowKept = all - lowAlpha - Avx2.ShiftRightLogical(lowAlpha, 8);
                var highKept = all - highAlpha - Avx2.ShiftRightLogical(highAlpha, 8);
                low += Avx2.MultiplyHigh(Avx2.UnpackLow(zero, under).AsUInt16(), lowKept);
                high += Avx2.MultiplyHigh(Avx2.UnpackHigh(zero, under).AsUInt16(), highKept);
            }
            return Avx2.PackUnsignedSaturate(
                Avx2.ShiftRightLogical(low + half, 8).AsInt16(),
                Avx2.ShiftRightLogical(high + half, 8).AsInt16()
            );
        }
        // Skia's 16-bit pipeline rounds the sample to a level, and divides by 256 after adding 255 for 255. Opaque all
        // over, at a level of 255, what is under is kept by none of 255, and the 255 added divides away.
        (low, high) = (Avx2.ShiftRightLogical(low + half, 8), Avx2.ShiftRightLogical(high + half, 8));
        if (Avx.TestC(low & high, AlphaLevel))
            return Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16());
        return Over(low, high, Load(at, whole, mask).AsByte());
    }

    /// <summary>
    /// Premultiplied levels, a channel to a word, laid over the pixels under them: what is under is kept by what the
    /// source's alpha leaves, divided by 256 after adding 255, for 255.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Over(Vector256<ushort> low, Vector256<ushort> high, Vector256<byte> under)
    {
        var zero = Vector256<byte>.Zero;
        var full = Vector256.Create((ushort)255);
        var lowKept =
            Avx2.UnpackLow(under, zero).AsUInt16() * (full - Avx2.Shuffle(low.AsByte(), AlphaEverywhere).AsUInt16());
        var highKept =
            Avx2.UnpackHigh(under, zero).AsUInt16() * (full - Avx2.Shuffle(high.AsByte(), AlphaEverywhere).AsUInt16());
        return Avx2.PackUnsignedSaturate(
            (low + Avx2.ShiftRightLogical(lowKept + full, 8)).AsInt16(),
            (high + Avx2.ShiftRightLogical(highKept + full, 8)).AsInt16()
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Swap(Vector256<ushort> words) =>
        Avx2.Shuffle(words.AsByte(), SwapRedBlue).AsUInt16();

    private static readonly Vector256<float> Lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);

    /// <summary>A row of pixels from <paramref name="left"/> to before <paramref name="right"/>, sampled one by one in floating point.</summary>
    private static void Span(
        in Pixels target,
        int y,
        int left,
        int right,
        in PagePixels page,
        in Map map,
        in Shade shade
    )
    {
        var (uLeft, vLeft) = map.At(left + 0.5, y + 0.5);
        var image = page.Pixels;
        var to = (uint*)target.Address + ((long)y * target.Stride);
        var (du, dv) = (Vector256.Create((float)map.Ux), Vector256.Create((float)map.Vx));
        var (u0, v0) = (Vector256.Create((float)uLeft), Vector256.Create((float)vLeft));
        var count = right - left;
        // Every lane's taps on the page, the masked ones' too, lie at its first or its last block's ends.
        var end = (float)(((count + 7) & ~7) - 1);
        var inside =
            !page.Solid
            && Within((float)uLeft, (float)map.Ux, end, image.Width)
            && Within((float)vLeft, (float)map.Vx, end, image.Height);
        // Where the same pixels two rows down take their taps, from where they take theirs: on a turned page, lines that
        // no row has read yet.
        var (lower, upper) = RowsAhead(map.Vy);
        var uAhead = Vector256.Create((float)(2 * map.Uy - 0.5));
        var (vLower, vUpper) = (
            Vector256.Create((float)(2 * map.Vy + 0.5)),
            Vector256.Create((float)(2 * map.Vy - 0.5))
        );
        var (lastColumn, lastRow) = (Vector256.Create(image.Width - 1f), Vector256.Create(image.Height - 1f));
        for (var i = 0; i < count; i += 8)
        {
            // Masked stores are slow on some processors: only the last few pixels take them.
            var whole = i + 8 <= count;
            var mask = Within(count - i);
            var step = Lanes + Vector256.Create((float)i);
            var at = to + left + i;
            var (u, v) = (Fma.MultiplyAdd(step, du, u0), Fma.MultiplyAdd(step, dv, v0));
            if (!page.Solid)
            {
                var columns = Clamped(u + uAhead, lastColumn);
                if (lower)
                    ReadAhead(image, columns, Clamped(v + vLower, lastRow));
                if (upper)
                    ReadAhead(image, columns, Clamped(v + vUpper, lastRow));
            }
            var color = new Color4(
                Vector256<float>.One,
                Vector256<float>.One,
                Vector256<float>.One,
                Vector256<float>.One
            );
            if (!page.Solid && !Bilinear(image, u, v, inside, out color))
                continue;
            if (page.Pixels.Bgra && !page.Solid)
                color = color with { R = color.B, B = color.R };
            Lay(at, color, Load(at, whole, mask), whole, mask, target.Bgra, shade);
        }
    }

    /// <summary>
    /// Which of their two rows of texels the pixels two rows down take beyond the rows that the row between takes, for
    /// rows of pixels that step so many texels down the page: the lower where a row steps down a texel at most, the upper
    /// where it steps up a texel at most, and both where it steps further, as on a page reduced, whose rows of pixels
    /// pass over rows of texels between them.
    /// </summary>
    private static (bool Lower, bool Upper) RowsAhead(double down) => (down >= 0 || down < -1, down < 0 || down > 1);

    /// <summary>
    /// Asks for the lines of memory that hold the texels of the first lane and the last, so that they are on their way
    /// by the time that they are read: a page is read from main memory in every frame, as the rest of the frame passes
    /// through the caches in between.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void ReadAhead(in Pixels image, Vector256<int> columns, Vector256<int> rows)
    {
        var at = Avx2.MultiplyLow(rows, Vector256.Create(image.Stride)) + columns;
        var texels = (uint*)image.Address;
        Sse.Prefetch0(texels + at.ToScalar());
        Sse.Prefetch0(texels + at.GetElement(7));
    }

    // Whole texels from 0 to the last, toward 0.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Clamped(Vector256<float> at, Vector256<float> last) =>
        Avx.ConvertToVector256Int32WithTruncation(Avx.Max(Avx.Min(at, last), Vector256<float>.Zero));

    /// <summary>As <see cref="ReadAhead(in Pixels, Vector256{int}, Vector256{int})"/>, for a row of texels at so many
    /// columns, in order either way, and the next after them; none for a row beyond the page.</summary>
    private static void ReadAhead(in Pixels image, int row, int* columns, int count)
    {
        if (count == 0 || row < 0 || row >= image.Height)
            return;
        var (first, last) = (columns[0], columns[count - 1]);
        var (from, to) = (
            Math.Clamp(Math.Min(first, last), 0, image.Width - 1),
            Math.Clamp(Math.Max(first, last) + 1, 0, image.Width - 1)
        );
        ReadAhead((uint*)image.Address + (long)row * image.Stride + from, to + 1 - from);
    }

    /// <summary>Asks for the lines of memory that hold so many pixels or texels from a place on.</summary>
    private static void ReadAhead(uint* from, int count)
    {
        var (line, end) = ((nint)from & ~(Line - 1), (nint)(from + count - 1));
        for (; line <= end; line += Line)
            Sse.Prefetch0((void*)line);
    }

    private static void SteadySpan(
        in Pixels target,
        int y,
        int left,
        int right,
        uint* from,
        in Pixels image,
        float fx,
        float fy,
        in Shade shade
    )
    {
        var to = (uint*)target.Address + ((long)y * target.Stride);
        var (gx, gy) = (1 - fx, 1 - fy);
        var (a, b, c, d) = (
            Vector256.Create(gx * gy),
            Vector256.Create(fx * gy),
            Vector256.Create(gx * fy),
            Vector256.Create(fx * fy)
        );
        var count = right - left;
        var below = from + image.Stride;
        for (var i = 0; i < count; i += 8)
        {
            var whole = i + 8 <= count;
            var mask = Within(count - i);
            var at = to + left + i;
            var (p, q, r, t) = (
                Load(from + i, whole, mask),
                Load(from + i + 1, whole, mask),
                Load(below + i, whole, mask),
                Load(below + i + 1, whole, mask)
            );
            if (Clear(p | q | r | t))
                continue;
            var under = Load(at, whole, mask);
            var sum = Tap(default, p, a);
            sum = Tap(sum, q, b);
            sum = Tap(sum, r, c);
            sum = Tap(sum, t, d);
            Lay(at, InLevels(sum, image.Bgra), under, whole, mask, target.Bgra, shade);
        }
    }

    // Which of eight pixels lie among the first so many.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Within(int left) =>
        Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(left));

    // Eight pixels from memory: all of them, or those that the mask takes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Load(uint* at, bool whole, Vector256<int> mask) =>
        whole ? Avx.LoadVector256((int*)at) : Avx2.MaskLoad((int*)at, mask);

    // Taps summed in 0 to 255, as 0 to 1 in the order of channels that the target takes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color4 InLevels(in Color4 sum, bool swapped)
    {
        var color = new Color4(sum.R * Level, sum.G * Level, sum.B * Level, sum.A * Level);
        return swapped ? color with { R = color.B, B = color.R } : color;
    }

    // Lays eight pixels over those under them and stores them: all of them, or those that the mask takes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay(
        uint* at,
        Color4 color,
        Vector256<int> under,
        bool whole,
        Vector256<int> mask,
        bool bgra,
        in Shade shade
    )
    {
        var laid = shade.Precise ? Blend(color, under, bgra, shade) : BlendInLevels(color, under, bgra, shade);
        if (whole)
            Avx.Store((int*)at, laid);
        else
            Avx2.MaskStore((int*)at, mask, laid);
    }

    private record struct Color4(Vector256<float> R, Vector256<float> G, Vector256<float> B, Vector256<float> A);

    private static readonly Vector256<float> Level = Vector256.Create(1 / 255f);

    /// <summary>In the page's own order of channels, from 0 to 1.</summary>
    /// <returns>False, and no colour, where every tap is clear: what is under is left as it is.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Bilinear(in Pixels image, Vector256<float> u, Vector256<float> v, bool inside, out Color4 color)
    {
        // Each row's two taps are read together, from the one before the last at most: a tap beyond an edge is the
        // edge's, which its neighbour then gives all of the sample.
        var half = Vector256.Create(0.5f);
        var (fx, x) = inside ? Unclamped(u - half) : Pair(u - half, image.Width);
        var (fy, y) = inside ? Unclamped(v - half) : Pair(v - half, image.Height);
        var at = Avx2.MultiplyLow(y, Vector256.Create(image.Stride)) + x;
        var texels = (uint*)image.Address;
        var ((low, lowBelow), (high, highBelow)) = (
            Pairs(texels, at.GetLower(), image.Stride),
            Pairs(texels, at.GetUpper(), image.Stride)
        );
        var (left, right) = Split(low, high);
        var (belowLeft, belowRight) = Split(lowBelow, highBelow);
        if (Clear(left | right | belowLeft | belowRight))
        {
            color = default;
            return false;
        }
        var (gx, gy) = (Vector256<float>.One - fx, Vector256<float>.One - fy);
        var sum = Tap(default, left, gx * gy);
        sum = Tap(sum, right, fx * gy);
        sum = Tap(sum, belowLeft, gx * fy);
        sum = Tap(sum, belowRight, fx * fy);
        color = InLevels(sum, swapped: false);
        return true;
    }

    /// <summary>
    /// The two texels side by side at each of four places, and the two below them, each pair read as one: read one by
    /// one, they come sooner than gathered, as gathering is slow on some processors, and the places' offsets are taken
    /// out once for both rows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int> Row, Vector256<int> Below) Pairs(uint* texels, Vector128<int> at, int stride)
    {
        uint* a = texels + at.ToScalar(),
            b = texels + at.GetElement(1),
            c = texels + at.GetElement(2),
            d = texels + at.GetElement(3);
        return (
            Vector256.Create(*(ulong*)a, *(ulong*)b, *(ulong*)c, *(ulong*)d).AsInt32(),
            Vector256
                .Create(*(ulong*)(a + stride), *(ulong*)(b + stride), *(ulong*)(c + stride), *(ulong*)(d + stride))
                .AsInt32()
        );
    }

    /// <summary>
    /// Whether pixels, or taps taken together, are clear. A page's texels are premultiplied, so a sample of clear taps
    /// is clear in every channel, and laid over, in any shade, it leaves each channel under it as it was: in levels,
    /// one less its alpha keeps all of a level; in floating point, a level scaled to 1 and back comes to itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Clear(Vector256<int> pixels) => Avx.TestZ(pixels, Vector256.Create(unchecked((int)0xFF000000)));

    // A tap and its neighbour's share, along one axis, clamped to the page.
    private static (Vector256<float> Fraction, Vector256<int> First) Pair(Vector256<float> at, int length)
    {
        var first = Avx.Floor(at);
        var fraction = at - first;
        var last = Vector256.Create(length - 2f);
        fraction = Avx.BlendVariable(
            fraction,
            Vector256<float>.Zero,
            Avx.CompareLessThan(first, Vector256<float>.Zero)
        );
        fraction = Avx.BlendVariable(fraction, Vector256<float>.One, Avx.CompareGreaterThan(first, last));
        var clamped = Avx.Min(Avx.Max(first, Vector256<float>.Zero), last);
        return (fraction, Avx.ConvertToVector256Int32WithTruncation(clamped));
    }

    // As Pair, for taps that lie on the page already.
    private static (Vector256<float> Fraction, Vector256<int> First) Unclamped(Vector256<float> at)
    {
        var first = Avx.Floor(at);
        return (at - first, Avx.ConvertToVector256Int32WithTruncation(first));
    }

    /// <summary>Whether Pair clamps no tap of the lanes that begin at a point and step by so much to a pixel, up to
    /// the last step: where they move one way, the first and the last are the furthest out.</summary>
    private static bool Within(float start, float step, float last, int length)
    {
        var (a, b) = (MathF.Floor(start - 0.5f), MathF.Floor(MathF.FusedMultiplyAdd(last, step, start) - 0.5f));
        return Math.Min(a, b) >= 0 && Math.Max(a, b) <= length - 2;
    }

    // From pairs of pixels for lanes 0 to 3 and 4 to 7, the first of each pair and the second, in lane order.
    private static (Vector256<int>, Vector256<int>) Split(Vector256<int> low, Vector256<int> high)
    {
        var firsts = Avx.Shuffle(low.AsSingle(), high.AsSingle(), 0b10_00_10_00).AsInt64();
        var seconds = Avx.Shuffle(low.AsSingle(), high.AsSingle(), 0b11_01_11_01).AsInt64();
        return (Avx2.Permute4x64(firsts, 0b11_01_10_00).AsInt32(), Avx2.Permute4x64(seconds, 0b11_01_10_00).AsInt32());
    }

    /// <summary>As Skia's 16-bit pipeline lays an untinted sample over what is under it, rounded to a level first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> BlendInLevels(Color4 color, Vector256<int> under, bool bgra, in Shade shade)
    {
        // On a premultiplied page no channel of a sample exceeds its alpha, so no channel laid over exceeds a level
        // of 255, and the whole sum is one of whole levels: in 16 bits, a channel to a word.
        var source = Levels(color, bgra);
        var pixels = under.AsByte();
        if (shade.Additive)
            return Avx2.AddSaturate(source, pixels).AsInt32();
        // Opaque all over: what is under is kept by nothing.
        var opaque = Avx2.CompareEqual(source, Vector256<byte>.AllBitsSet).AsInt32();
        if (Avx.TestC(opaque, Vector256.Create(unchecked((int)0xFF000000))))
            return source.AsInt32();
        var zero = Vector256<byte>.Zero;
        var (low, high) = (Avx2.UnpackLow(source, zero).AsUInt16(), Avx2.UnpackHigh(source, zero).AsUInt16());
        return Over(low, high, pixels).AsInt32();
    }

    /// <summary>A colour from 0 to 1 in the nearest whole levels, halves to even, as pixels in the surface's order;
    /// each channel kept within a byte.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Levels(in Color4 color, bool bgra)
    {
        // Each half of the vector holds four pixels, a channel after the other, until the last shuffle.
        var (first, third) = bgra ? (color.B, color.R) : (color.R, color.B);
        var levels = Vector256.Create(255f);
        var planes = Avx2.PackUnsignedSaturate(
            Avx2.PackSignedSaturate(
                Avx.ConvertToVector256Int32(first * levels),
                Avx.ConvertToVector256Int32(color.G * levels)
            ),
            Avx2.PackSignedSaturate(
                Avx.ConvertToVector256Int32(third * levels),
                Avx.ConvertToVector256Int32(color.A * levels)
            )
        );
        return Avx2.Shuffle(planes, Interleave);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color4 Tap(in Color4 sum, Vector256<int> pixels, Vector256<float> weight)
    {
        var (c0, c1, c2, c3) = Channels(pixels);
        return new Color4(
            Fma.MultiplyAdd(c0, weight, sum.R),
            Fma.MultiplyAdd(c1, weight, sum.G),
            Fma.MultiplyAdd(c2, weight, sum.B),
            Fma.MultiplyAdd(c3, weight, sum.A)
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<float>, Vector256<float>, Vector256<float>, Vector256<float>) Channels(
        Vector256<int> pixels
    )
    {
        var bytes = Vector256.Create(255);
        return (
            Avx.ConvertToVector256Single(pixels & bytes),
            Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(pixels, 8) & bytes),
            Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(pixels, 16) & bytes),
            Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(pixels, 24))
        );
    }

    /// <summary>Tints, recolours and lays a sample, in red, green, blue and alpha, over what is under it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Blend(Color4 color, Vector256<int> under, bool bgra, in Shade shade)
    {
        if (shade.IsTinted)
        {
            var tint = shade.Tinted;
            color = new Color4(
                color.R * Vector256.Create(tint.X),
                color.G * Vector256.Create(tint.Y),
                color.B * Vector256.Create(tint.Z),
                color.A * Vector256.Create(tint.W)
            );
        }
        if (shade.Maps)
        {
            var m = shade.Change;
            var (r, g, b, a) = color;
            color = color with
            {
                R = Limit(Mix(r, g, b, a, m.M11, m.M21, m.M31, m.M41), a),
                G = Limit(Mix(r, g, b, a, m.M12, m.M22, m.M32, m.M42), a),
                B = Limit(Mix(r, g, b, a, m.M13, m.M23, m.M33, m.M43), a),
            };
        }
        var one = Vector256<float>.One;
        var left = (one - color.A) * Level;
        // Opaque all over: what is under is kept by nothing.
        if (!shade.Additive && Avx.TestZ(left.AsInt32(), left.AsInt32()))
            return Levels(color, bgra).AsInt32();
        var (c0, c1, c2, c3) = Channels(under);
        var (dr, dg, db) = bgra ? (c2, c1, c0) : (c0, c1, c2);
        if (shade.Additive)
        {
            color = new Color4(
                Avx.Min(Fma.MultiplyAdd(dr, Level, color.R), one),
                Avx.Min(Fma.MultiplyAdd(dg, Level, color.G), one),
                Avx.Min(Fma.MultiplyAdd(db, Level, color.B), one),
                Avx.Min(Fma.MultiplyAdd(c3, Level, color.A), one)
            );
        }
        else
        {
            color = new Color4(
                Fma.MultiplyAdd(dr, left, color.R),
                Fma.MultiplyAdd(dg, left, color.G),
                Fma.MultiplyAdd(db, left, color.B),
                Fma.MultiplyAdd(c3, left, color.A)
            );
        }
        // Skia stores each channel clamped to 0 and 1.
        return Levels(color, bgra).AsInt32();

        static Vector256<float> Mix(
            Vector256<float> r,
            Vector256<float> g,
            Vector256<float> b,
            Vector256<float> a,
            float fromR,
            float fromG,
            float fromB,
            float offset
        ) =>
            Fma.MultiplyAdd(
                r,
                Vector256.Create(fromR),
                Fma.MultiplyAdd(
                    g,
                    Vector256.Create(fromG),
                    Fma.MultiplyAdd(b, Vector256.Create(fromB), a * Vector256.Create(offset))
                )
            );

        static Vector256<float> Limit(Vector256<float> x, Vector256<float> alpha) =>
            Avx.Min(Avx.Max(x, Vector256<float>.Zero), alpha);
    }
}
