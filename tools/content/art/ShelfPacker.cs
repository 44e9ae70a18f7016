using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Lays rectangles out in rows, tallest first, on pages small enough to unpack within a frame.</summary>
internal static class ShelfPacker
{
    public const int MaxPageSize = 4096;

    // Only a rectangle that is larger itself makes a larger page.
    private const int UsualPageSize = 1024;

    /// <summary>A page's size, and where on it each rectangle (by its index in the input) lies.</summary>
    public sealed record Page(SKSizeI Size, List<(int Index, SKPointI Corner)> Places);

    public static List<Page> Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var width = PageWidth(sizes);
        List<Page> pages = [];
        List<(int, SKPointI)> places = [];
        int x = 0,
            top = 0,
            right = 0,
            bottom = 0;
        foreach (var (index, size) in sizes.Index().OrderByDescending(item => item.Item.Height))
        {
            if (x + size.Width > width)
                (x, top) = (0, bottom);
            if (top > 0 && top + size.Height > UsualPageSize)
            {
                pages.Add(new(new(right, bottom), places));
                (places, x, top, right, bottom) = ([], 0, 0, 0, 0);
            }
            places.Add((index, new(x, top)));
            x += size.Width;
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, top + size.Height);
        }
        if (places.Count > 0)
            pages.Add(new(new(right, bottom), places));
        return pages;
    }

    // Roughly square, and a whole multiple of the widest rectangle, so that equal icons fill their rows.
    private static int PageWidth(IReadOnlyList<SKSizeI> sizes)
    {
        var widest = sizes.Select(size => size.Width).DefaultIfEmpty(1).Max();
        var side = Math.Sqrt(sizes.Sum(size => (double)size.Width * size.Height));
        return Math.Min(widest * Math.Max((int)Math.Ceiling(side / widest), 1), UsualPageSize);
    }
}
