/*
 * Carries paint, opacity, finish, skin and matrix down the tree of a drawing and turns shapes into
 * cutouts. Under answers the style for a child and leaves the parent's unchanged, so siblings
 * start from the same values. Cut takes only geometry and the lower colour from the shape itself,
 * so the style must already have been taken Under that shape. Place then moves the path by the
 * whole chain of transforms and fades its colour.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>What an element of a figure takes over from the groups round it.</summary>
internal sealed record SvgStyle(SKMatrix Matrix, float StrokeWidth = 2, float Opacity = 1)
{
    private const string VariablePrefix = "var(--";

    public static readonly SvgStyle Initial = new(SKMatrix.Identity);

    /// <summary>
    /// Null means no paint, and it is also the start value. Unlike in plain SVG, a shape with no
    /// colour is therefore not black but an error in Cut.
    /// </summary>
    private SKColor? Fill { get; init; }
    private SKColor? Stroke { get; init; }
    private Finish Finish { get; init; }
    private string? Skin { get; init; }

    /// <summary>Reads "#RRGGBB", "#RGB", "var(--jade)" or "jade".</summary>
    public static SKColor? ParseColour(string text) =>
        text.StartsWith('#') && SKColor.TryParse(text, out var colour)
            ? colour
            : Palette.Find(text.Replace(VariablePrefix, "").TrimEnd(')'));

    /// <summary>
    /// Matrix and opacity build up, so 0.5 inside 0.5 gives 0.25; the other values replace what was
    /// inherited.
    /// </summary>
    public SvgStyle Under(XElement element) =>
        this with
        {
            Matrix = Matrix.PreConcat(SvgGeometry.TransformOf(element)),
            StrokeWidth = element.Number("stroke-width", StrokeWidth),
            Opacity = Opacity * element.Number("opacity", 1),
            Fill = Colour(element, "fill", Fill),
            Stroke = Colour(element, "stroke", Stroke),
            Skin = element.Text("data-skin") ?? Skin,
            Finish = element.Text("class") switch
            {
                null => Finish,
                var name when Enum.TryParse<Finish>(name, ignoreCase: true, out var finish) => finish,
                var name => throw element.Error($"'{name}' is not one of paper, mark, flat, glow"),
            },
        };

    /// <summary>
    /// The shift is in the element's own coordinates: under a scale of 2, a shift of 5 moves the
    /// shape by 10.
    /// </summary>
    public SvgStyle Shifted(float x, float y) =>
        this with
        {
            Matrix = Matrix.PreConcat(SKMatrix.CreateTranslation(x, y)),
        };

    /// <summary>A shape's fill and its stroke each become a cutout, so a thick stroke makes a limb.</summary>
    public IEnumerable<Cutout> Cut(XElement shape)
    {
        // This is an iterator, so its errors appear only once the result is enumerated. The fill
        // comes first and so lies under the stroke.
        var path = SvgGeometry.PathOf(shape);
        if (Fill is null && Stroke is null)
            throw shape.Error("a shape needs a fill or a stroke");
        if (Fill is { } fill)
            yield return Place(path, fill) with
            {
                LowerColour = Faded(Colour(shape, "data-lower", null)),
            };
        if (Stroke is { } stroke)
            yield return Place(OutlineOfStroke(path), stroke);
    }

    private SKPath OutlineOfStroke(SKPath path)
    {
        // Makes Skia follow curves as finely as if they were drawn eight times larger.
        const float Precision = 8;
        using var pen = PaperPainter.Pen(SKColors.Black, StrokeWidth);
        // Disposed on return, which is why the fallback below answers a copy.
        using var stroked = pen.GetFillPath(path, Precision);
        // A stroke's own contours cross at every bend, and would be inked there.
        return stroked.Simplify() ?? new SKPath(stroked);
    }

    private Cutout Place(SKPath path, SKColor colour)
    {
        // Cut still needs the untouched path for the stroke after placing the fill; moving it in
        // place would transform the stroke twice.
        var placed = new SKPath(path);
        placed.Transform(Matrix);
        return new(placed, Faded(colour)!.Value, Finish, Skin);
    }

    /// <summary>
    /// The alpha is cut to a whole number: 255 at an opacity of 0.5 gives 127.
    /// </summary>
    private SKColor? Faded(SKColor? colour) => colour?.WithAlpha((byte)(colour.Value.Alpha * Opacity));

    /// <summary>
    /// "none" ends an inherited colour, while a missing attribute keeps it.
    /// </summary>
    private static SKColor? Colour(XElement element, string attribute, SKColor? inherited) =>
        element.Text(attribute) switch
        {
            null => inherited,
            "none" => null,
            var text => ParseColour(text) ?? throw element.Error($"'{text}' is no colour"),
        };
}
