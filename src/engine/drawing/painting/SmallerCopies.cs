using System.Runtime.InteropServices;

namespace Veldrin.Engine;

/// <summary>
/// A page's reduced copies in main memory, each half as wide and high as the one before, odd sides rounded down: every
/// texel the mean of the two by two premultiplied texels it covers, rounded down, as the GL window's copies are made.
/// </summary>
internal sealed unsafe class SmallerCopies : IDisposable
{
    private const uint EvenBytes = 0x00FF00FF;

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
        for (var y = 0; y < to.Height; y++)
        {
            var above = (uint*)from.Address + (long)2 * y * from.Stride;
            var below = above + from.Stride;
            var row = (uint*)to.Address + (long)y * to.Stride;
            for (var x = 0; x < to.Width; x++)
            {
                var (a, b, c, d) = (above[2 * x], above[2 * x + 1], below[2 * x], below[2 * x + 1]);
                var even = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes);
                var odd =
                    ((a >> 8) & EvenBytes) + ((b >> 8) & EvenBytes) + ((c >> 8) & EvenBytes) + ((d >> 8) & EvenBytes);
                row[x] = ((even >> 2) & EvenBytes) | (((odd >> 2) & EvenBytes) << 8);
            }
        }
    }
}
