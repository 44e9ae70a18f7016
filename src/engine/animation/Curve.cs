namespace Veldrin.Engine;

/// <summary>A keyed function of one number, written like "0=0 0.2=1.3 OutQuad 1=1". Stretches without an ease are straight.</summary>
public sealed class Curve : IParsable<Curve>
{
    private readonly Keyframes keys;

    private Curve(string text) =>
        keys = new Keyframes(Keyframes.Words(text), value => new Vector4(Keyframes.Number(value)));

    public static Curve Linear { get; } = Parse("0=0 1=1");

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Length;

    public static Curve Parse(string text, IFormatProvider? provider = null) => new(text);

    public static bool TryParse(string? text, IFormatProvider? provider, out Curve result) =>
        Parsing.Try(text, out result);

    /// <summary>The first and the last value hold beyond the ends.</summary>
    public float Evaluate(float time) => keys.At(time).X;
}
