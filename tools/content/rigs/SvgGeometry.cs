/*
 * Translates the part of SVG that figures use into Skia paths and matrices. PathOf answers a shape
 * in its own coordinates and does not look at its transform; TransformOf reads that separately,
 * and SvgStyle brings the two together. Elements and transforms outside the supported set throw at
 * their place in the drawing, so that nothing is dropped unseen.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>The shapes and transforms of SVG that figures are drawn with.</summary>
internal static partial class SvgGeometry
{
    public static SKPath PathOf(XElement shape)
    {
        var (x, y) = (shape.Number("cx"), shape.Number("cy"));
        // Points after the first in an M command are lines, so the points "0,0 10,0 5,8" become
        // the closed path "M0,0 10,0 5,8Z".
        return shape.Name.LocalName switch
        {
            "path" => Parse(shape, shape.Text("d")),
            "polygon" => Parse(shape, $"M{shape.Text("points")}Z"),
            "circle" => Ellipse(x, y, shape.Number("r"), shape.Number("r")),
            "ellipse" => Ellipse(x, y, shape.Number("rx"), shape.Number("ry")),
            "rect" => Rectangle(shape),
            var other => throw shape.Error($"a figure cannot hold <{other}>"),
        };
    }

    public static SKPath Ellipse(float x, float y, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY));
        return path.Detach();
    }

    public static SKMatrix TransformOf(XElement element)
    {
        // Stays the identity when the element has no transform.
        var matrix = SKMatrix.Identity;
        foreach (Match step in TransformStep().Matches(element.Text("transform") ?? ""))
        {
            // PreConcat makes the last step written the first to act on a point, as SVG wants:
            // "translate(10) scale(2)" takes x = 3 to 6 and then to 16. The patterns also choose
            // by the count of numbers, so a lone number moves only x but scales both axes.
            matrix = matrix.PreConcat(
                (step.Groups[1].Value, element.NumbersIn(step.Groups[2].Value)) switch
                {
                    ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                    ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                    _ => throw element.Error($"a figure cannot use the transform '{step.Value}'"),
                }
            );
        }
        return matrix;
    }

    /// <summary>
    /// Skia answers null for data it cannot read, which becomes an error here.
    /// </summary>
    private static SKPath Parse(XElement shape, string? data) =>
        SKPath.ParseSvgPathData(data ?? "") ?? throw shape.Error($"'{data}' is no path");

    private static SKPath Rectangle(XElement shape)
    {
        // Detach hands the finished path to the caller, so disposing the builder does not touch
        // it.
        using var path = new SKPathBuilder();
        var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
        // The one radius rounds corners in both directions; ry is not read.
        path.AddRoundRect(box, shape.Number("rx"), shape.Number("rx"));
        return path.Detach();
    }

    /// <summary>
    /// The first group is the transform's name, the second the numbers between its brackets.
    /// </summary>
    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
