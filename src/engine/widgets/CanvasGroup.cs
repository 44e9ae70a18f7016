namespace Veldrin.Engine;

/// <summary>Fades a subtree of widgets, or lets the pointer pass through it.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    [Authored]
    public bool TakesPointer { get; set; } = true;
}
