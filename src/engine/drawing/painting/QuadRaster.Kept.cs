using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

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

    /// <summary>The bytes that this thread's kept samples take.</summary>
    internal static long KeptBytes => kept?.Bytes ?? 0;

    /// <summary>
    /// Samples of quads that a frame draws again, enlarged, reduced or turned, as the one before it drew them: the
    /// rest of the frame changed under them. The second frame in a row that draws a quad the same samples all of it
    /// once, into clear pixels of its own, which it and the frames after lay over. Laid over, kept samples come out as
    /// the quad drawn straight: both round the sample to a level first, then lay it over what is under it, and a clear
    /// sample keeps every level under it. A quad is forgotten in the first frame that does not draw it.
    /// </summary>
    private sealed class KeptSamples
    {
        private readonly Dictionary<Key, Entry> entries = [];
        private readonly List<Key> gone = [];
        private long bytes;
        private int frame;

        // Whether this frame drew any quad that could be kept: one that draws none, as nothing changed, forgets none.
        private bool looked;

        /// <summary>The bytes that the kept samples take.</summary>
        public long Bytes => bytes;

        /// <summary>
        /// Draws a quad, from its kept samples if the frame before drew it the same: false if it is not one to keep, and
        /// the caller draws it itself.
        /// </summary>
        public bool Draw(
            in Pixels target,
            SKRectI clip,
            in PagePixels page,
            ReadOnlySpan<Vector2> p,
            ReadOnlySpan<Vector2> t,
            ref Shade shade
        )
        {
            var bounds = BoundsOf(p, target);
            if ((long)bounds.Width * bounds.Height < KeptFrom || MeetsOneToOne(p, t, page))
                return false;
            looked = true;
            var key = new Key(target.Width, target.Height, target.Bgra, page, shade.Additive, Corners.Of(p, t));
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
            if (!known)
            {
                entry = new Entry(frame, null);
                return false;
            }
            var samples = entry.Samples;
            if (samples is null && entry.Seen == frame - 1)
                samples = Sample(target, bounds, page, p, t, ref shade);
            entry = new Entry(frame, samples);
            if (samples is null)
                return false;
            LayOver(target, SKRectI.Intersect(clip, bounds), samples, shade);
            return true;
        }

        /// <summary>Forgets the quads that this frame did not draw.</summary>
        public void EndFrame()
        {
            if (!looked)
                return;
            looked = false;
            foreach (var (key, entry) in entries)
            {
                if (entry.Seen == frame)
                    continue;
                gone.Add(key);
                if (entry.Samples is { } samples)
                {
                    bytes -= samples.Bytes;
                    samples.Dispose();
                }
            }
            foreach (var key in gone)
                entries.Remove(key);
            gone.Clear();
            frame++;
        }

        private Samples? Sample(
            in Pixels target,
            SKRectI bounds,
            in PagePixels page,
            ReadOnlySpan<Vector2> p,
            ReadOnlySpan<Vector2> t,
            ref Shade shade
        )
        {
            var length = (long)bounds.Width * bounds.Height * sizeof(uint);
            if (bytes + length > MostKept)
                return null;
            var samples = new Samples(bounds, target.Bgra);
            bytes += length;
            // Drawn whole, at the target's own coordinates, over clear pixels.
            var placed = samples.Pixels with
            {
                Address = samples.Pixels.Address - ((nint)bounds.Top * bounds.Width + bounds.Left) * sizeof(uint),
                Width = bounds.Right,
                Height = bounds.Bottom,
            };
            var (first, end) = (shade.FirstRow, shade.EndRow);
            (shade.FirstRow, shade.EndRow) = (int.MinValue, int.MaxValue);
            DrawQuad(placed, bounds, page, p, t, ref shade);
            (shade.FirstRow, shade.EndRow) = (first, end);
            return samples;
        }

        // The pixels that a quad's corners can touch on the target, as Skia's rule for edges rounds them.
        private static SKRectI BoundsOf(ReadOnlySpan<Vector2> p, in Pixels target)
        {
            var (low, high) = (Vector2.Min(p[0], p[1]), Vector2.Max(p[0], p[1]));
            (low, high) = (Vector2.Min(low, Vector2.Min(p[2], p[3])), Vector2.Max(high, Vector2.Max(p[2], p[3])));
            var rect = new SKRectI(
                (int)MathF.Floor(low.X),
                (int)MathF.Floor(low.Y),
                (int)MathF.Ceiling(high.X) + 1,
                (int)MathF.Ceiling(high.Y) + 1
            );
            return SKRectI.Intersect(rect, new SKRectI(0, 0, target.Width, target.Height));
        }

        // An upright quad that meets its page a texel to a pixel takes one pass of four taps a pixel: no cheaper laid
        // over from its samples.
        private static bool MeetsOneToOne(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t, in PagePixels page)
        {
            var upright = p[0].Y == p[1].Y && p[1].X == p[2].X && p[2].Y == p[3].Y && p[3].X == p[0].X;
            if (!upright || page.Solid)
                return upright;
            var (across, down) = (p[1].X - p[0].X, p[2].Y - p[1].Y);
            var (texelsAcross, texelsDown) = ((t[1].X - t[0].X) * page.Scale.X, (t[2].Y - t[1].Y) * page.Scale.Y);
            return MathF.Abs(texelsAcross - across) < 1e-3f && MathF.Abs(texelsDown - down) < 1e-3f;
        }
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
    }

    /// <summary>The frame that last drew a quad, and its samples once they are kept.</summary>
    private readonly record struct Entry(int Seen, Samples? Samples);

    /// <summary>A quad's samples over its bounds, each rounded to levels and laid over clear pixels.</summary>
    private sealed class Samples : IDisposable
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

        public long Bytes => (long)Bounds.Width * Bounds.Height * sizeof(uint);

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
}
