using SkiaSharp;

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
