using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Finds the parts of a picture that are not clear, on a coarse grid.</summary>
internal static class PaintedAreas
{
    private const int Cells = 16;

    // Texels that filtering reaches beyond a cell.
    private const int Margin = 2;

    // With less to leave out than the rest, one quad is cheaper than several.
    private const float LargestShare = 0.85f;

    /// <summary>Rectangles that do not overlap, in fractions from the bottom left; none if it is painted nearly all over.</summary>
    public static Rect[] Of(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        List<SKRectI> blocks = [];
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var first = column;
                while (column < Cells && IsPainted(pixels, column, row))
                    column++;
                if (column == first)
                    continue;
                var above = blocks.FindIndex(block => (block.Left, block.Right, block.Bottom) == (first, column, row));
                if (above >= 0)
                    blocks[above] = blocks[above] with { Bottom = row + 1 };
                else
                    blocks.Add(new SKRectI(first, row, column, row + 1));
            }
        }
        return blocks.Sum(block => block.Width * block.Height) > LargestShare * Cells * Cells
            ? []
            :
            [
                .. blocks.Select(block => new Rect(
                    new Vector2(block.Left, Cells - block.Bottom) / Cells,
                    new Vector2(block.Width, block.Height) / Cells
                )),
            ];
    }

    /// <summary>
    /// The largest rectangle of whole cells that is opaque all over, filtering's reach around it included, in fractions
    /// from the bottom left; empty if there is none. What is drawn under it does not show.
    /// </summary>
    public static Rect Solid(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        // Opaque cells by row, from the top, and the sums of the rows above and to the left of each cell.
        var sums = new int[Cells + 1, Cells + 1];
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var opaque = IsSolid(pixels, column, row) ? 1 : 0;
                sums[row + 1, column + 1] = opaque + sums[row, column + 1] + sums[row + 1, column] - sums[row, column];
            }
        }

        var best = new SKRectI();
        for (var top = 0; top < Cells; top++)
        for (var left = 0; left < Cells; left++)
        for (var bottom = top + 1; bottom <= Cells; bottom++)
        for (var right = left + 1; right <= Cells; right++)
        {
            var area = (bottom - top) * (right - left);
            var solid = sums[bottom, right] - sums[top, right] - sums[bottom, left] + sums[top, left];
            if (solid == area && area > best.Width * best.Height)
                best = new SKRectI(left, top, right, bottom);
        }
        return best.IsEmpty
            ? default
            : new Rect(
                new Vector2(best.Left, Cells - best.Bottom) / Cells,
                new Vector2(best.Width, best.Height) / Cells
            );
    }

    private static bool IsPainted(SKPixmap pixels, int column, int row)
    {
        const uint alpha = 0xFF000000;
        return Any(pixels, column, row, texels => texels.ContainsAnyExceptInRange(0u, ~alpha));
    }

    private static bool IsSolid(SKPixmap pixels, int column, int row)
    {
        const uint opaque = 0xFF000000;
        return !Any(pixels, column, row, texels => texels.ContainsAnyInRange(0u, opaque - 1));
    }

    // Whether a row of the texels that filtering reaches from a cell has something.
    private static bool Any(SKPixmap pixels, int column, int row, Func<ReadOnlySpan<uint>, bool> has)
    {
        var texels = pixels.GetPixelSpan<uint>();
        var (left, right) = Span(column, pixels.Width);
        var (top, bottom) = Span(row, pixels.Height);
        for (var y = top; y < bottom; y++)
        {
            if (has(texels.Slice(y * pixels.Width + left, right - left)))
                return true;
        }
        return false;

        static (int, int) Span(int cell, int length) =>
            (Math.Max(0, cell * length / Cells - Margin), Math.Min(length, (cell + 1) * length / Cells + Margin));
    }
}
