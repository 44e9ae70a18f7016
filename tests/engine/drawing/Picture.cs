/*
 * Takes a fresh screenshot for each point asked for and returns its pixel as a colour.
 */
using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>Reads back what the current frame looks like.</summary>
internal static class Picture
{
    /// <summary>
    /// Screen y counts up, image rows down: at height 100, y 30 reads row 70.
    /// </summary>
    public static Color At(Vector2 screenPoint)
    {
        using var image = Screenshot.Take();
        return At(image, (int)screenPoint.X, image.Height - (int)screenPoint.Y);
    }

    public static Color At(SKImage image, int column, int row)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var pixel = bitmap.GetPixel(column, row);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }
}
