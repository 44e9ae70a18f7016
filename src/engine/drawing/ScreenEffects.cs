namespace Veldrin.Engine;

/// <summary>Changes of the whole world's colours, each from 0 to 1. They outlive scenes and leave screen canvases alone.</summary>
public sealed class ScreenEffects
{
    // A negative in ink: black turns white, and the ground's middle tones turn dusk blue rather than glaring.
    private static readonly ColorMap Negative = ColorMap.Duotone(
        black: new Color(1, 1, 1),
        white: new Color(-0.9f, -0.85f, -0.1f),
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
    public float Grey { get; set; }

    internal ColorMap Grading => Menace.At(Recolor).Then(Negative.At(Inversion)).Then(ColorMap.Grey.At(Grey));
}
