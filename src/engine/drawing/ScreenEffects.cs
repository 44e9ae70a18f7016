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

    private static readonly ColorMap Menace = ColorMap.Duotone(
        black: new Color(0.04f, -0.04f, 0.05f),
        white: new Color(1.08f, 0.82f, 0.9f),
        hue: 0.75f
    );

    public static ScreenEffects Current => World.Current.Service<ScreenEffects>();

    public float Inversion { get; set; }

    /// <summary>Towards blood red.</summary>
    public float Recolor { get; set; }
    public float Grey { get; set; }

    internal ColorMap Grading => Menace.At(Recolor).Then(Negative.At(Inversion)).Then(ColorMap.Grey.At(Grey));
}
