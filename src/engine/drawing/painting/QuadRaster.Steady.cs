using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    /// <summary>
    /// Rows of a recoloured area that meets the page a texel to a pixel, each pixel sampled from its four taps in the
    /// same shares, in floating point. Each row of texels is taken apart into channels once, for the row of pixels
    /// above it and the one below, a few hundred columns at a time.
    /// </summary>
    /// <param name="from">The first tap of the area's first pixel in the first row drawn.</param>
    private static void SteadyRows(
        in Pixels target,
        SKRectI area,
        int first,
        int end,
        uint* from,
        in Pixels image,
        float fx,
        float fy,
        in Shade shade
    )
    {
        var (gx, gy) = (1 - fx, 1 - fy);
        var (a, b, c, d) = (
            Vector256.Create(gx * gy),
            Vector256.Create(fx * gy),
            Vector256.Create(gx * fy),
            Vector256.Create(fx * fy)
        );
        // Each plane of a row of texels in channels: the columns drawn at a time, the one after the last, and room to
        // the end of its block. The stack's room is cleared as it is taken, so a small area takes no more than it needs.
        var apart = Math.Min(UprightColumns, area.Width) + 8;
        var upper = stackalloc float[4 * apart];
        var lower = stackalloc float[4 * apart];
        for (var left = 0; left < area.Width; left += UprightColumns)
        {
            var count = Math.Min(UprightColumns, area.Width - left);
            float* top = upper,
                bottom = lower;
            Unpack(from + left, count + 1, top, apart);
            for (var y = first; y < end; y++)
            {
                Unpack(from + (long)(y - first + 1) * image.Stride + left, count + 1, bottom, apart);
                var to = (uint*)target.Address + ((long)y * target.Stride) + area.Left + left;
                for (var i = 0; i < count; i += 8)
                {
                    var whole = i + 8 <= count;
                    var mask = Vector256.LessThan(
                        Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7),
                        Vector256.Create(count - i)
                    );
                    var at = to + i;
                    var under = whole ? Avx.LoadVector256((int*)at) : Avx2.MaskLoad((int*)at, mask);
                    var sum = Tap(default, top + i, apart, a);
                    sum = Tap(sum, top + i + 1, apart, b);
                    sum = Tap(sum, bottom + i, apart, c);
                    sum = Tap(sum, bottom + i + 1, apart, d);
                    var color = new Color4(sum.R * Level, sum.G * Level, sum.B * Level, sum.A * Level);
                    if (image.Bgra)
                        color = color with { R = color.B, B = color.R };
                    var laid = shade.Precise
                        ? Blend(color, under, target.Bgra, shade)
                        : BlendInLevels(color, under, target.Bgra, shade);
                    if (whole)
                        Avx.Store((int*)at, laid);
                    else
                        Avx2.MaskStore((int*)at, mask, laid);
                }
                var kept = bottom;
                bottom = top;
                top = kept;
            }
        }

        // So many texels of a row, in planes of channels.
        static void Unpack(uint* texels, int count, float* into, int apart)
        {
            for (var i = 0; i < count; i += 8)
            {
                var mask = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count - i));
                var pixels =
                    i + 8 <= count ? Avx.LoadVector256((int*)texels + i) : Avx2.MaskLoad((int*)texels + i, mask);
                var (c0, c1, c2, c3) = Channels(pixels);
                Avx.Store(into + i, c0);
                Avx.Store(into + apart + i, c1);
                Avx.Store(into + 2 * apart + i, c2);
                Avx.Store(into + 3 * apart + i, c3);
            }
        }
    }
}
