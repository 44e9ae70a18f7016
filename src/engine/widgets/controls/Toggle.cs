namespace Veldrin.Engine;

/// <summary>A control that a tap switches on or off.</summary>
public class Toggle : Control, IClickable
{
    private bool isOn;

    public Toggle() => PressScale = 0.96f;

    /// <summary>Also raised by a change from code.</summary>
    public event Action<bool>? Changed;

    [Authored]
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    [Authored]
    public Node? Mark { get; set; }

    [Authored]
    public ToggleGroup? Group { get; set; }

    /// <summary>Switches it without raising its own <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        Mark?.Active = on;
        if (on)
            Group?.Choose(this);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn || Group is not null;
    }

    public void ClearHandlers() => Changed = null;

    protected override void OnCreate() => SetQuietly(isOn);
}
