/// <summary>The curves that several effects share.</summary>
public sealed class AnimationCurvePreset : MonoSingleton<AnimationCurvePreset>
{
    /// <summary>
    /// Starts and ends at 0, with swings that change side and shrink: 1, -0.7, 0.4, -0.15.
    /// </summary>
    public readonly Curve grassWaveCurve = Curve.Parse(
        "0=0 0.12=1 OutQuad 0.38=-0.7 InOutSine 0.62=0.4 InOutSine 0.82=-0.15 InOutSine 1=0 InOutSine"
    );
    public readonly Curve ghostAttackCurve = Curve.Parse("0=0 0.25=0.9 OutQuad 1=1");
    /// <summary>
    /// Only a tenth of the change is done at 0.4 of the time.
    /// </summary>
    public readonly Curve ghostDisappearCurve = Curve.Parse("0=0 0.4=0.1 1=1");
}
