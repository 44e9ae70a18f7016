namespace Veldrin.Engine;

/// <summary>Something that the player works. With all of its children it sinks under the finger and greys when it is off.</summary>
public abstract class Control : Component, IPressable, ILeavable
{
    private const float SinkSeconds = 0.05f;
    private const float RiseSeconds = 0.12f;

    private float sink;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it is drawn grey while not interactable. A selected tab, say, is not.</summary>
    [Authored]
    public bool Greys { get; set; } = true;

    /// <summary>Pixels by which it sinks when pressed.</summary>
    [Authored]
    public float PressDepth { get; set; }

    /// <summary>Its size when pressed. Only the picture changes: neither the transform nor what can be hit.</summary>
    [Authored]
    public float PressScale { get; set; } = 1;

    public bool IsPressed { get; private set; }

    internal bool LooksGrey => Greys && !Interactable;
    internal bool IsSunk => sink > 0;

    internal Matrix3x2 PressMatrix =>
        Matrix3x2.CreateScale(Maths.Lerp(1, PressScale, sink), Transform.WorldRect.Centre)
        * Matrix3x2.CreateTranslation(0, -PressDepth * sink);

    public void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerExit(PointerEvent pointer) => IsPressed = false;

    /// <summary>Lets it spring back at once.</summary>
    public void ClearPress() => (IsPressed, sink) = (false, 0);

    protected override void OnDisable() => ClearPress();

    protected internal override void Animate() =>
        sink = Maths.MoveTowards(sink, IsPressed ? 1 : 0, Time.UnscaledDelta / (IsPressed ? SinkSeconds : RiseSeconds));
}
