using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>An affine change of red, green and blue.</summary>
public readonly record struct ColorMap
{
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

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

    internal SKColorFilter ToSkia()
    {
        var m = Matrix;
        // csharpier-ignore
        return SKColorFilter.CreateColorMatrix([
            m.M11, m.M21, m.M31, 0, m.M41,
            m.M12, m.M22, m.M32, 0, m.M42,
            m.M13, m.M23, m.M33, 0, m.M43,
            0, 0, 0, 1, 0,
        ]);
    }
}
