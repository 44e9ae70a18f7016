namespace Veldrin.Engine;

/// <summary>How a motion spends its time: "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,

    /// <summary>Holds the start, then jumps at the very end.</summary>
    Step,
}

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes the back eases overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps time from 0 to 1 to progress, which is exactly 0 and 1 at the ends and may overshoot between.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.Step => 0,
            _ => t,
        };
}
