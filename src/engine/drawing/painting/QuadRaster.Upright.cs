using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    // Wider areas go the way of any other.
    private const int UprightWidth = 2048;

    /// <summary>
    /// Rows of an upright area whose page is scaled along its axes alone, sampled as <see cref="Span"/> samples them:
    /// every row meets the page at the same columns, and each row of texels serves every row of pixels that samples
    /// it, so a row's taps are gathered once for all of them.
    /// </summary>
    /// <returns>False if the area is not of that kind.</returns>
    private static bool UprightRows(
        in Pixels target,
        SKRectI area,
        int first,
        int end,
        in PagePixels page,
        in Map map,
        in Shade shade
    )
    {
        if (map.Uy != 0 || map.Vx != 0 || page.Solid || area.Width > UprightWidth)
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
        var (uLeft, _) = map.At(area.Left + 0.5, first + 0.5);
        var (du, u0) = (Vector256.Create((float)map.Ux), Vector256.Create((float)uLeft));
        var half = Vector256.Create(0.5f);
        fixed (int* column = columns)
        fixed (float* share = shares)
        {
            for (var i = 0; i < padded; i += 8)
            {
                var u = Fma.MultiplyAdd(Lanes + Vector256.Create((float)i), du, u0);
                var (fx, x) = Pair(u - half, image.Width);
                Avx.Store(share + i, fx);
                Avx.Store(column + i, x);
            }
        }
        var (aboveRow, belowRow) = (-1, -1);
        fixed (int* column = columns)
        fixed (float* share = shares)
        fixed (long* upper = above)
        fixed (long* lower = below)
        {
            long* top = upper,
                bottom = lower;
            for (var y = first; y < end; y++)
            {
                var (_, vLeft) = map.At(area.Left + 0.5, y + 0.5);
                var v = Vector256.Create((float)vLeft);
                var (fyLanes, rowLanes) = Pair(v - half, image.Height);
                var row = rowLanes.ToScalar();
                if (row != aboveRow)
                {
                    if (row == belowRow)
                    {
                        var kept = bottom;
                        bottom = top;
                        top = kept;
                    }
                    else
                        Gather(image, row, column, top, padded);
                    Gather(image, row + 1, column, bottom, padded);
                    (aboveRow, belowRow) = (row, row + 1);
                }
                var fy = fyLanes;
                var gy = Vector256<float>.One - fy;
                var to = (uint*)target.Address + ((long)y * target.Stride) + area.Left;
                for (var i = 0; i < count; i += 8)
                {
                    var whole = i + 8 <= count;
                    var mask = Vector256.LessThan(
                        Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7),
                        Vector256.Create(count - i)
                    );
                    var at = to + i;
                    var under = whole ? Avx.LoadVector256((int*)at) : Avx2.MaskLoad((int*)at, mask);
                    var fx = Avx.LoadVector256(share + i);
                    var (left, right) = Split(
                        Avx.LoadVector256(top + i).AsInt32(),
                        Avx.LoadVector256(top + i + 4).AsInt32()
                    );
                    var (belowLeft, belowRight) = Split(
                        Avx.LoadVector256(bottom + i).AsInt32(),
                        Avx.LoadVector256(bottom + i + 4).AsInt32()
                    );
                    var gx = Vector256<float>.One - fx;
                    var sum = Tap(default, left, gx * gy);
                    sum = Tap(sum, right, fx * gy);
                    sum = Tap(sum, belowLeft, gx * fy);
                    sum = Tap(sum, belowRight, fx * fy);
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
            }
        }
        return true;

        // A row of texels' pairs of taps at each column, as Bilinear gathers them.
        static void Gather(in Pixels image, int row, int* column, long* into, int padded)
        {
            var pixels = (long*)((uint*)image.Address + (long)row * image.Stride);
            for (var i = 0; i < padded; i += 4)
                Avx.Store(into + i, Avx2.GatherVector256(pixels, Sse2.LoadVector128(column + i), 4));
        }
    }
}
