using SkiaSharp;

namespace Veldrin.Content;

/// <summary>One piece of a figure in one skin, as a sprite whose pivot is its bone.</summary>
internal sealed record PaperArtwork : Artwork
{
    private readonly List<Cutout> cutouts;
    private readonly SKRect box;
    private readonly float ink;

    public PaperArtwork(string name, Location where, List<Cutout> cutouts, SKPoint pivot, float ink)
        : base(name, where, Vector2.Zero)
    {
        (this.cutouts, this.ink) = (cutouts, ink);
        // One clear pixel all round keeps the edges smooth when the piece turns.
        box = SKRect.Inflate(PaperPainter.Reach(cutouts), ink + 1, ink + 1);
        Size = new(box.Width, box.Height);
        Pivot = new Vector2(pivot.X - box.Left, box.Bottom - pivot.Y) / Size;
    }

    public override SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Texels.Width, Texels.Height));
        surface.Canvas.Scale(Texels.Width / box.Width, Texels.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        new PaperPainter(surface.Canvas, ink).Paint(cutouts);
        return surface.Snapshot();
    }
}
