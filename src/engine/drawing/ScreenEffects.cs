namespace Veldrin.Engine;

/// <summary>Changes of the whole world's colours, each from 0 to 1. They outlive scenes and leave screen canvases alone.</summary>
public sealed class ScreenEffects
{
    // A negative in ink: dark and pale grounds alike turn dusk blue, on which whatever is ungraded stands out.
    private static readonly ColorMap Negative = ColorMap.Duotone(
        black: new Color(0.5f, 0.54f, 0.8f),
        white: new Color(-0.28f, -0.22f, 0.04f),
        hue: 0.3f
    );

    // Cold and dim, so that what is warm and ungraded stands out all the more.
    private static readonly ColorMap Menace = ColorMap.Duotone(
        black: new Color(0.01f, -0.02f, 0.06f),
        white: new Color(0.88f, 0.8f, 1),
        hue: 0.65f
    );

    public static ScreenEffects Current => World.Current.Service<ScreenEffects>();

    public float Inversion { get; set; }

    /// <summary>Towards a violet gloom.</summary>
    public float Recolor { get; set; }

    internal ColorMap Grading => Menace.At(Recolor).Then(Negative.At(Inversion));
}
