namespace Veldrin.Engine;

/// <summary>Raises <see cref="Clicked"/> when it is tapped.</summary>
public class Button : Control, IClickable
{
    public Button() => (PressDepth, PressScale) = (3, 0.96f);

    public event Action? Clicked;

    /// <summary>The button's face. Unless the template names one, it is the first image on or below the node.</summary>
    [Authored]
    public Image? Target { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    /// <summary>Runs the handlers, whatever state the button is in.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearHandlers() => Clicked = null;

    protected override void OnCreate() => Target ??= Node.GetInChildren<Image>(includeInactive: true);
}
