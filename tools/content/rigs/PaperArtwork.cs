using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Pieces of a figure, painted one over the other, as a sprite that shows <paramref name="Box"/>.</summary>
internal sealed record PaperArtwork(
    string Name,
    Location Where,
    Vector2 Size,
    SKRect Box,
    float Ink,
    List<Cutout>[] Pieces
) : Artwork(Name, Where, Size)
{
    /// <summary>One piece at the size it was drawn.</summary>
    public static PaperArtwork Of(string name, Location where, List<Cutout> piece, SKPoint pivot, float ink)
    {
        var box = Frame(piece, ink);
        var size = new Vector2(box.Width, box.Height);
        return new(name, where, size, box, ink, [piece])
        {
            Pivot = new Vector2(pivot.X - box.Left, box.Bottom - pivot.Y) / size,
        };
    }

    /// <summary>Several pieces, without their glows, fitted into a square.</summary>
    public static PaperArtwork Fitted(
        string name,
        Location where,
        IEnumerable<List<Cutout>> pieces,
        float side,
        float ink
    )
    {
        List<Cutout>[] solid = [.. pieces.Select(piece => piece.FindAll(each => each.Finish != Finish.Glow))];
        var box = Frame(solid.SelectMany(piece => piece), ink);
        var longest = Math.Max(box.Width, box.Height);
        box.Inflate((longest - box.Width) / 2, (longest - box.Height) / 2);
        return new(name, where, new(side), box, ink, solid) { Pivot = new(0.5f) };
    }

    public override SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Texels.Width, Texels.Height));
        surface.Canvas.Scale(Texels.Width / Box.Width, Texels.Height / Box.Height);
        surface.Canvas.Translate(-Box.Left, -Box.Top);
        foreach (var piece in Pieces)
            new PaperPainter(surface.Canvas, Ink).Paint(piece);
        return surface.Snapshot();
    }

    // One clear pixel all round keeps the edges smooth when a piece turns.
    private static SKRect Frame(IEnumerable<Cutout> cutouts, float ink) =>
        SKRect.Inflate(PaperPainter.Reach(cutouts), ink + 1, ink + 1);
}
