namespace Veldrin.Engine;

/// <summary>Draws the current frame without a window, one pixel to a canvas pixel.</summary>
public static class Screenshot
{
    public static SKImage Take()
    {
        var info = new SKImageInfo((int)Canvas.Size.X, (int)Canvas.Size.Y);
        using var surface = SKSurface.Create(info);
        new FrameRenderer(surface, info.Rect).Draw();
        return surface.Snapshot();
    }

    /// <summary>Counts the pixels that each part of the current frame covers, one pixel to a canvas pixel.</summary>
    public static PixelTally CountPixels()
    {
        var info = new SKImageInfo((int)Canvas.Size.X, (int)Canvas.Size.Y);
        using var surface = SKSurface.Create(info);
        var tally = new PixelTally(info.Width, info.Height);
        new FrameRenderer(surface, info.Rect) { Tally = tally }.Draw();
        return tally;
    }

    public static void Save(string path)
    {
        using var image = Take();
        image.SavePng(path);
    }

    /// <summary>Makes the folder if it is missing.</summary>
    public static void SavePng(this SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }
}
