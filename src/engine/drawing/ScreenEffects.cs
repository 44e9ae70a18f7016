namespace Veldrin.Engine;

/// <summary>Changes of the whole world's colours, each from 0 to 1. They outlive scenes and leave screen canvases alone.</summary>
public sealed class ScreenEffects
{
    // A negative in ink: black turns white, and the ground's middle tones turn dusk blue rather than glaring.
    private static readonly ColorMap Negative = ColorMap.Duotone(
        black: new Color(1, 1, 1),
        white: new Color(-1.1f, -1, -0.3f),
        hue: 0.3f
    );

    private static readonly ColorMap Menace = ColorMap.Duotone(
        black: new Color(0.08f, 0, 0.06f),
        white: new Color(1.25f, 0.72f, 0.78f),
        hue: 0.55f
    );

    public static ScreenEffects Current => World.Current.Service<ScreenEffects>();

    public float Inversion { get; set; }

    /// <summary>Towards blood red.</summary>
    public float Recolor { get; set; }
    public float Grey { get; set; }

    internal ColorMap Grading => Menace.At(Recolor).Then(Negative.At(Inversion)).Then(ColorMap.Grey.At(Grey));
}
