using SkiaSharp;

namespace Veldrin.Playtest;

/// <summary>A picture of a sheet. It paints itself in its own space, which the sheet fits into a cell.</summary>
internal sealed record Exhibit(string Caption, Rect Bounds, Action<Painter> Paint);

/// <summary>Draws a grid of captioned pictures.</summary>
internal static class ContactSheet
{
    private const int Columns = 8;
    private const int CellSize = 176;
    private const int CaptionHeight = 24;
    private const int Margin = 8;

    // A middle tone, against which both ink and paper show.
    private static readonly SKColor Background = new(0xFF5E6478);

    /// <param name="naturalScale">Pixels to a unit of the exhibits; those too large for a cell are drawn smaller.</param>
    public static void Save(string path, List<Exhibit> exhibits, float naturalScale)
    {
        const int rowHeight = CellSize + CaptionHeight;
        var rows = Math.Max(1, (exhibits.Count + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellSize, rows * rowHeight));
        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), size: 15);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(Background);
        var painter = new Painter(surface.Canvas);

        foreach (var (index, exhibit) in exhibits.Index())
        {
            var centre =
                new Vector2(index % Columns * CellSize, index / Columns * rowHeight) + new Vector2(CellSize / 2);
            var scale = Math.Min(
                naturalScale,
                (CellSize - 2 * Margin) / Math.Max(exhibit.Bounds.Width, exhibit.Bounds.Height)
            );
            painter.View =
                Matrix3x2.CreateTranslation(-exhibit.Bounds.Centre)
                * Matrix3x2.CreateScale(scale, -scale)
                * Matrix3x2.CreateTranslation(centre);
            exhibit.Paint(painter);

            painter.View = Matrix3x2.Identity;
            var baseline = centre.Y + (CellSize + CaptionHeight) / 2;
            painter
                .Canvas(Matrix3x2.Identity)
                .DrawText(exhibit.Caption, centre.X, baseline, SKTextAlign.Center, font, ink);
        }
        using var image = surface.Snapshot();
        image.SavePng(path);
    }
}
