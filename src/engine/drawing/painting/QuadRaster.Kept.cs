using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // A quad that reaches fewer pixels than this is sampled each time: keeping it would save less than it costs.
    private const long KeptFrom = 64 * 64;

    // At most so many bytes of kept samples: four screens of a portrait window.
    private const long MostKept = 4L * 720 * 1280 * sizeof(uint);

    // The quads of the frames that this thread draws, kept as they were sampled.
    [ThreadStatic]
    private static KeptSamples? kept;

    [ThreadStatic]
    private static bool keeping;

    /// <summary>
    /// Whether this thread keeps the samples of quads from one frame to the next: the thread that draws the frames
    /// that the <see cref="Clock"/> times does, while it draws one, and each frame ends with <see cref="EndFrame"/>.
    /// </summary>
    internal static bool KeepsSamples
    {
        get => keeping;
        set
        {
            keeping = value;
            kept ??= value ? new KeptSamples() : null;
        }
    }

    /// <summary>The bytes that this thread's kept samples take, its rows kept sampled across and its light's strengths.</summary>
    internal static long KeptBytes => (kept?.Bytes ?? 0) + (keptRows?.Bytes ?? 0) + (keptLight?.Bytes ?? 0);

    /// <summary>
    /// Samples of quads that a frame draws again, enlarged, reduced or turned, as the one before it drew them: the
    /// rest of the frame changed under them. The second frame in a row that draws a quad the same samples all of it
    /// once, into clear pixels of its own, which it and the frames after lay over. Laid over, kept samples come out as
    /// the quad drawn straight: both round the sample to a level first, then lay it over what is under it, and a clear
    /// sample keeps every level under it. A quad is forgotten in the first frame that does not draw it.
    /// </summary>
    private sealed class KeptSamples
    {
        private readonly KeptByFrame<Key, Samples> kept = new(MostKept);

        /// <summary>The bytes that the kept samples take.</summary>
        public long Bytes => kept.Bytes;

        /// <summary>
        /// A quad's kept samples, if the frame before drew it the same: sampled already, or new, to be sampled now. None
        /// for a quad too small to keep, one seen first in this frame, or one beyond the room left.
        /// </summary>
        public Samples? Find(in Pixels target, in PagePixels page, in Corners quad, bool additive)
        {
            var bounds = quad.Bounds(target);
            if ((long)bounds.Width * bounds.Height < KeptFrom)
                return null;
            var key = new Key(target.Width, target.Height, target.Bgra, page, additive, quad);
            var samples = kept.Find(key, out var due);
            return due && kept.Fits(Samples.BytesOf(bounds))
                ? kept.Keep(key, new Samples(bounds, target.Bgra))
                : samples;
        }

        /// <summary>Forgets the quads that this frame did not draw.</summary>
        public void EndFrame() => kept.EndFrame();
    }

    /// <summary>Samples all of a quad over the clear pixels kept for it, at the target's own coordinates.</summary>
    private static void SampleWhole(
        Samples samples,
        in PagePixels page,
        ReadOnlySpan<Vector2> p,
        ReadOnlySpan<Vector2> t,
        ref Shade shade
    )
    {
        var (first, end) = (shade.FirstRow, shade.EndRow);
        (shade.FirstRow, shade.EndRow, shade.Keeps) = (int.MinValue, int.MaxValue, false);
        DrawQuad(samples.Placed, samples.Bounds, page, p, t, ref shade);
        (shade.FirstRow, shade.EndRow, shade.Keeps) = (first, end, true);
        samples.Sampled = true;
    }

    /// <summary>Whether an upright quad meets its page a texel to a pixel.</summary>
    private static bool OneToOne(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t, in PagePixels page)
    {
        if (page.Solid)
            return true;
        var (across, down) = (p[1].X - p[0].X, p[2].Y - p[1].Y);
        var (texelsAcross, texelsDown) = ((t[1].X - t[0].X) * page.Scale.X, (t[2].Y - t[1].Y) * page.Scale.Y);
        return MathF.Abs(texelsAcross - across) < 1e-3f && MathF.Abs(texelsDown - down) < 1e-3f;
    }

    /// <summary>What a quad's samples depend on: its surface's size and order of channels, its page, how it is laid
    /// over, and its corners on the surface and on the page.</summary>
    private readonly record struct Key(
        int Width,
        int Height,
        bool Bgra,
        PagePixels Page,
        bool Additive,
        Corners Corners
    );

    private readonly record struct Corners(
        Vector2 P0,
        Vector2 P1,
        Vector2 P2,
        Vector2 P3,
        Vector2 T0,
        Vector2 T1,
        Vector2 T2,
        Vector2 T3
    )
    {
        public static Corners Of(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t) =>
            new(p[0], p[1], p[2], p[3], t[0], t[1], t[2], t[3]);

        // Two opposite corners on the surface and on the page tell quads apart well enough for a hash.
        public override int GetHashCode() => HashCode.Combine(P0, P2, T0, T2);

        /// <summary>The pixels that the corners can touch on the target, as Skia's rule for edges rounds them.</summary>
        public SKRectI Bounds(in Pixels target)
        {
            var (low, high) = (Vector2.Min(P0, P1), Vector2.Max(P0, P1));
            (low, high) = (Vector2.Min(low, Vector2.Min(P2, P3)), Vector2.Max(high, Vector2.Max(P2, P3)));
            var rect = new SKRectI(
                (int)MathF.Floor(low.X),
                (int)MathF.Floor(low.Y),
                (int)MathF.Ceiling(high.X) + 1,
                (int)MathF.Ceiling(high.Y) + 1
            );
            return SKRectI.Intersect(rect, new SKRectI(0, 0, target.Width, target.Height));
        }
    }

    /// <summary>A quad's samples over its bounds, each rounded to levels and laid over clear pixels.</summary>
    private sealed class Samples : IKept
    {
        public Samples(SKRectI bounds, bool bgra)
        {
            var count = (nuint)bounds.Width * (nuint)bounds.Height;
            var address = (nint)NativeMemory.AlignedAlloc(count * sizeof(uint), Line);
            new Span<uint>((void*)address, (int)count).Clear();
            (Bounds, Pixels) = (bounds, new Pixels(address, bounds.Width, bounds.Height, bounds.Width, bgra));
        }

        public SKRectI Bounds { get; }

        public Pixels Pixels { get; private set; }

        /// <summary>The same pixels, addressed at the target's own coordinates.</summary>
        public Pixels Placed =>
            Pixels with
            {
                Address = Pixels.Address - ((nint)Bounds.Top * Bounds.Width + Bounds.Left) * sizeof(uint),
                Width = Bounds.Right,
                Height = Bounds.Bottom,
            };

        /// <summary>Whether the quad has been sampled into them.</summary>
        public bool Sampled { get; set; }

        public long Bytes => BytesOf(Bounds);

        public static long BytesOf(SKRectI bounds) => (long)bounds.Width * bounds.Height * sizeof(uint);

        public void Dispose()
        {
            NativeMemory.AlignedFree((void*)Pixels.Address);
            Pixels = default;
        }
    }

    /// <summary>Lays kept samples over the pixels of an area within their bounds, in the rows that the shade draws.</summary>
    private static void LayOver(in Pixels target, SKRectI area, Samples samples, in Shade shade)
    {
        var (top, bottom) = (Math.Max(area.Top, shade.FirstRow), Math.Min(area.Bottom, shade.EndRow));
        var count = area.Width;
        if (count <= 0)
            return;
        var bounds = samples.Bounds;
        var from = (uint*)samples.Pixels.Address + (area.Left - bounds.Left);
        for (var y = top; y < bottom; y++)
        {
            var source = from + (long)(y - bounds.Top) * bounds.Width;
            var to = (uint*)target.Address + (long)y * target.Stride + area.Left;
            // Both were last touched a good part of the frame before.
            if (y + SteadyAhead < bottom)
            {
                ReadAhead(source + (long)SteadyAhead * bounds.Width, count);
                ReadAhead(to + (long)SteadyAhead * target.Stride, count);
            }
            for (var i = 0; i < count; i += 8)
            {
                var whole = i + 8 <= count;
                var mask = Within(count - i);
                var laid = Load(source + i, whole, mask).AsByte();
                if (Avx.TestZ(laid, laid))
                    continue;
                var opaque = Avx2.CompareEqual(laid, Vector256<byte>.AllBitsSet).AsInt32();
                if (shade.Additive || !Avx.TestC(opaque, Vector256.Create(unchecked((int)0xFF000000))))
                {
                    var under = Load(to + i, whole, mask).AsByte();
                    var zero = Vector256<byte>.Zero;
                    laid = shade.Additive
                        ? Avx2.AddSaturate(laid, under)
                        : Over(Avx2.UnpackLow(laid, zero).AsUInt16(), Avx2.UnpackHigh(laid, zero).AsUInt16(), under);
                }
                if (whole)
                    Avx.Store((byte*)(to + i), laid);
                else
                    Avx2.MaskStore((int*)(to + i), mask, laid.AsInt32());
            }
        }
    }

    /// <summary>
    /// Lays premultiplied pixels over the target's at the same place within an area, source over as Skia lays a
    /// picture at its place: what is under is kept by 256 less the source's alpha, divided by 256.
    /// </summary>
    internal static void LayPicture(in Pixels target, in Pixels picture, SKRectI area)
    {
        var count = area.Width;
        if (count <= 0)
            return;
        var alphas = Vector256.Create(unchecked((int)0xFF000000));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var from = (uint*)picture.Address + ((long)y * picture.Stride + area.Left);
            var to = (uint*)target.Address + ((long)y * target.Stride + area.Left);
            // Both were last touched a frame before.
            if (y + SteadyAhead < area.Bottom)
            {
                ReadAhead(from + (long)SteadyAhead * picture.Stride, count);
                ReadAhead(to + (long)SteadyAhead * target.Stride, count);
            }
            for (var i = 0; i < count; i += 8)
            {
                var whole = i + 8 <= count;
                var mask = Within(count - i);
                var laid = Load(from + i, whole, mask);
                if (Avx.TestZ(laid, alphas))
                    continue;
                if (!Avx.TestC(laid, alphas))
                    laid = OverAtPlace(laid, Load(to + i, whole, mask).AsByte());
                if (whole)
                    Avx.Store((int*)(to + i), laid);
                else
                    Avx2.MaskStore((int*)(to + i), mask, laid);
            }
        }
    }

    // Skia's sums for a picture laid at its place: the words under it scaled by 256 less the alpha, shifted down by 8.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> OverAtPlace(Vector256<int> laid, Vector256<byte> under)
    {
        var zero = Vector256<byte>.Zero;
        var whole = Vector256.Create((ushort)256);
        var low = whole - Avx2.Shuffle(Avx2.UnpackLow(laid.AsByte(), zero), AlphaEverywhere).AsUInt16();
        var high = whole - Avx2.Shuffle(Avx2.UnpackHigh(laid.AsByte(), zero), AlphaEverywhere).AsUInt16();
        var kept = Avx2.PackUnsignedSaturate(
            Avx2.ShiftRightLogical(Avx2.UnpackLow(under, zero).AsUInt16() * low, 8).AsInt16(),
            Avx2.ShiftRightLogical(Avx2.UnpackHigh(under, zero).AsUInt16() * high, 8).AsInt16()
        );
        return laid + kept.AsInt32();
    }
}
