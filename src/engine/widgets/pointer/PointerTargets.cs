namespace Veldrin.Engine;

/// <summary>
/// A component that listens to the pointer. Its node's rectangle can be hit even without an image. An event goes to the
/// nearest node, from the one hit upwards, that listens to its kind, and no further.
/// </summary>
public interface IPointerTarget;

/// <summary>Hears a press and then exactly one release, wherever the pointer has gone meanwhile.</summary>
public interface IPressable : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Hears a press that was released on it and did not turn into the drag of something else.</summary>
public interface IClickable : IPointerTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the pointer leave it and its children. Like a finger, the pointer also leaves when it is lifted.</summary>
public interface ILeavable : IPointerTarget
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Follows a press that moves.</summary>
public interface IDraggable : IPointerTarget
{
    /// <summary>How far, in pixels, a press may slip and still be a tap.</summary>
    float Slack => 12;

    /// <summary>A press that may become a drag of this.</summary>
    void OnGrab(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears the mouse wheel.</summary>
public interface IWheelable : IPointerTarget
{
    /// <param name="notches">Positive away from the player, which scrolls towards the start.</param>
    void OnWheel(float notches);
}
