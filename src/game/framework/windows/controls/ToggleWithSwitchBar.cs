/// <summary>An on and off switch whose bar jumps between two marks.</summary>
public sealed class ToggleWithSwitchBar : Component, IClickable
{
    [Authored]
    public bool isOn;

    [Authored]
    public Image bar = null!;

    [Authored]
    public Transform onPos = null!,
        offPos = null!;

    /// <summary>Shown while the switch is on.</summary>
    [Authored]
    public Node? lit;

    public Action<bool>? OnToggle;

    public void OnPointerClick(PointerEvent pointer) => Toggle();

    public void Toggle()
    {
        SetState(!isOn);
        OnToggle?.Invoke(isOn);
    }

    /// <summary>Switches without telling <see cref="OnToggle"/>.</summary>
    public void SetState(bool on)
    {
        isOn = on;
        bar.Transform.Position = (on ? onPos : offPos).Position;
        lit?.Active = on;
    }

    protected override void OnCreate() => SetState(isOn);
}
