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

    /// <summary>Whether every texel is solid, so that the picture hides all that lies behind it.</summary>
    public static bool IsOpaque(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        const uint alpha = 0xFF000000;
        var texels = pixels.GetPixelSpan<uint>();
        for (var y = 0; y < pixels.Height; y++)
        {
            if (
                texels
                    .Slice(y * pixels.RowBytes / sizeof(uint), pixels.Width)
                    .ContainsAnyExceptInRange(alpha, uint.MaxValue)
            )
                return false;
        }
        return true;
    }

    private static bool IsPainted(SKPixmap pixels, int column, int row)
    {
        const uint alpha = 0xFF000000;
        var texels = pixels.GetPixelSpan<uint>();
        var (left, right) = Span(column, pixels.Width);
        var (top, bottom) = Span(row, pixels.Height);
        for (var y = top; y < bottom; y++)
        {
            if (texels.Slice(y * pixels.Width + left, right - left).ContainsAnyExceptInRange(0u, ~alpha))
                return true;
        }
        return false;

        static (int, int) Span(int cell, int length) =>
            (Math.Max(0, cell * length / Cells - Margin), Math.Min(length, (cell + 1) * length / Cells + Margin));
    }
}
