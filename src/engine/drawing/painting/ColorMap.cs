using System.Globalization;

namespace Veldrin.Engine;

/// <summary>An affine change of red, green and blue.</summary>
public readonly record struct ColorMap
{
    // Clamping to the alpha is clamping the unpremultiplied colour to 0..1.
    private const string Change = """
        half4 main(half4 color) {
            return half4(clamp(CHANGE * color.rgb + OFFSET * color.a, 0, color.a), color.a);
        }
        """;

    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    // One program for every change, which takes its numbers as uniforms.
    private static readonly SKRuntimeEffect AnyChange = Compile(
        "uniform float3x3 change;\nuniform float3 offset;\n"
            + Change.Replace("CHANGE", "change").Replace("OFFSET", "offset")
    );

    // Held as the difference from no change, so that the default value changes nothing.
    private readonly Matrix4x4 change;

    private ColorMap(Matrix4x4 matrix) => change = matrix - Matrix4x4.Identity;

    public static ColorMap Grey { get; } = Duotone(Color.Black, Color.White);
    public static ColorMap White { get; } = Duotone(Color.White, Color.White);

    internal Matrix4x4 Matrix => change + Matrix4x4.Identity;

    /// <summary>Maps brightness onto the line between two colours, keeping a share of each colour's own hue.</summary>
    public static ColorMap Duotone(Color black, Color white, float hue = 0)
    {
        var start = new Vector3(black.R, black.G, black.B);
        var slope = new Vector3(white.R, white.G, white.B) - start - new Vector3(hue);
        return new ColorMap(
            Matrix4x4.Create(
                new Vector4(slope * Luma.X + Vector3.UnitX * hue, 0),
                new Vector4(slope * Luma.Y + Vector3.UnitY * hue, 0),
                new Vector4(slope * Luma.Z + Vector3.UnitZ * hue, 0),
                new Vector4(start, 1)
            )
        );
    }

    /// <summary>This change at a strength from 0 to 1.</summary>
    public ColorMap At(float strength) => new(change * Maths.Clamp01(strength) + Matrix4x4.Identity);

    public ColorMap Then(ColorMap next) => new(Matrix * next.Matrix);

    public Color Apply(Color color)
    {
        var mapped = Vector3.Transform(new Vector3(color.R, color.G, color.B), Matrix);
        return new Color(mapped.X, mapped.Y, mapped.Z, color.A);
    }

    /// <summary>
    /// The same change on premultiplied colour, where it is linear and needs no division: the colour-matrix filter
    /// works on unpremultiplied colour, and costs as much again as the sampling on a software graphics processor.
    /// </summary>
    /// <param name="lasting">
    /// Whether to write its numbers into a program of its own. Software GL runs that several times faster than one that
    /// reads them as uniforms, but each such program is compiled on first use.
    /// </param>
    internal SKColorFilter ToSkia(bool lasting = false)
    {
        var m = Matrix;
        // Column by column: a column holds what red, green or blue adds to each of the three.
        // csharpier-ignore
        float[] change = [
            m.M11, m.M12, m.M13,
            m.M21, m.M22, m.M23,
            m.M31, m.M32, m.M33,
        ];
        float[] offset = [m.M41, m.M42, m.M43];
        if (!lasting)
        {
            using var uniforms = new SKRuntimeEffectUniforms(AnyChange) { ["change"] = change, ["offset"] = offset };
            return AnyChange.ToColorFilter(uniforms);
        }
        using var effect = Compile(
            Change.Replace("CHANGE", $"float3x3({Numbers(change)})").Replace("OFFSET", $"float3({Numbers(offset)})")
        );
        using var none = new SKRuntimeEffectUniforms(effect);
        return effect.ToColorFilter(none);

        // Exactly the floats that the uniforms would hold, each written as a float.
        static string Numbers(float[] numbers) => string.Join(", ", numbers.Select(Number));
        static string Number(float number) =>
            number.ToString("R", CultureInfo.InvariantCulture) is var text && text.AsSpan().ContainsAny('.', 'E')
                ? text
                : text + ".0";
    }

    private static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateColorFilter(source, out var errors) ?? throw new InvalidOperationException(errors);
}
