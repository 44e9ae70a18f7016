using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>An affine change of red, green and blue.</summary>
public readonly record struct ColorMap
{
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    // Compiled once for every map. Clamping to the alpha is clamping the unpremultiplied colour to 0..1.
    private static readonly SKRuntimeEffect Premultiplied =
        SKRuntimeEffect.CreateColorFilter(
            """
            uniform float3x3 change;
            uniform float3 offset;

            half4 main(half4 color) {
                return half4(clamp(change * color.rgb + offset * color.a, 0, color.a), color.a);
            }
            """,
            out var errors
        ) ?? throw new InvalidOperationException(errors);

    // Held as the difference from no change, so that the default value changes nothing.
    private readonly Matrix4x4 change;

    private ColorMap(Matrix4x4 matrix) => change = matrix - Matrix4x4.Identity;

    public static ColorMap Grey { get; } = Duotone(Color.Black, Color.White);
    public static ColorMap White { get; } = Duotone(Color.White, Color.White);

    private Matrix4x4 Matrix => change + Matrix4x4.Identity;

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
    internal SKColorFilter ToSkia()
    {
        var m = Matrix;
        using var uniforms = new SKRuntimeEffectUniforms(Premultiplied);
        // Column by column: a column holds what red, green or blue adds to each of the three.
        // csharpier-ignore
        uniforms["change"] = new[] {
            m.M11, m.M12, m.M13,
            m.M21, m.M22, m.M23,
            m.M31, m.M32, m.M33,
        };
        uniforms["offset"] = new[] { m.M41, m.M42, m.M43 };
        return Premultiplied.ToColorFilter(uniforms);
    }
}
