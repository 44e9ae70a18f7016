namespace Veldrin.Engine;

/// <summary>An on-screen stick that comes to a press on its node's rectangle, and goes home at the release.</summary>
public class Joystick : Component, IPressable, IDraggable
{
    private Vector2 home;

    /// <summary>The ring, whose half width is the stick's full travel.</summary>
    [Authored]
    public Node Background { get; set; } = null!;

    /// <summary>The knob, a child of the ring.</summary>
    [Authored]
    public Node Handle { get; set; } = null!;

    /// <summary>How far the knob travels, in radii of the ring.</summary>
    [Authored]
    public float HandleRange { get; set; } = 1;

    /// <summary>The share of the travel that counts as no input.</summary>
    [Authored]
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>No longer than 1.</summary>
    public Vector2 Direction { get; private set; }

    float IDraggable.Slack => 0;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Background.Transform.Position = pointer.Position;
        OnDrag(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => LetGo();

    public void OnDrag(PointerEvent pointer)
    {
        var ring = Background.Transform;
        var radius = ring.Width / 2;
        var pull = (ring.ToLocal(pointer.Position) - ring.Rect.Centre) / radius;
        Direction = pull.Length() switch
        {
            > 1 => pull.Normalized(),
            var length when length > DeadZone => pull,
            _ => Vector2.Zero,
        };
        Handle.Transform.AnchoredPosition = Direction * radius * HandleRange;
        OnSteered();
    }

    protected override void OnCreate() => home = Background.Transform.AnchoredPosition;

    protected override void OnDisable() => LetGo();

    /// <summary>The finger has set <see cref="Direction"/>.</summary>
    protected virtual void OnSteered() { }

    private void LetGo()
    {
        Direction = Vector2.Zero;
        Handle.Transform.AnchoredPosition = Vector2.Zero;
        Background.Transform.AnchoredPosition = home;
    }
}
