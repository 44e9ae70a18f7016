/// <summary>Passes the pointer's presses on to actions.</summary>
public sealed class UIOnPoint : Component, IPressable, ILeavable
{
    /// <summary>
    /// An action left null makes its event do nothing. Plain assignment replaces earlier handlers,
    /// while += runs them in the order added.
    /// </summary>
    public Action? pointerDown;
    public Action? pointerUp;
    public Action? pointerExit;

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => pointerExit?.Invoke();
}
