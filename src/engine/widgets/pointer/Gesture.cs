/*
 * Looks up the press, drag and click targets once, under the point of the press, and keeps to them
 * wherever the finger goes. Begin comes first, then any number of Move calls, then End. Starting a
 * drag gives up the click, while exit events follow the node now under the finger.
 */
namespace Veldrin.Engine;

/// <summary>One press, from down to up, and the listeners that captured it.</summary>
internal sealed class Gesture
{
    private readonly PointerEvent pointer;
    private readonly Listeners<IDraggable> dragged;
    private readonly Action<IDraggable> drag;
    private Listeners<IPressable>? pressed;
    private Node? clicked;

    private Node? over;

    public Gesture(Vector2 at)
    {
        over = Pointer.HitAt(at);
        pointer = new PointerEvent(at, over);
        pressed = Listeners<IPressable>.Above(over);
        dragged = Listeners<IDraggable>.Above(over);
        clicked = Pointer.Listener<IClickable>(over);
        drag = listener => listener.OnDrag(pointer);
    }

    public PointerEvent Record => pointer;

    public void Begin()
    {
        Keyboard.NoticePress(pointer.Hit);
        pressed?.Tell(listener => listener.OnPointerDown(pointer));
        dragged.Tell(listener => listener.OnGrab(pointer));
    }

    public void Move(Vector2 to)
    {
        if (to == pointer.Position)
            return;
        pointer.Position = to;
        MoveOver(Pointer.HitAt(to));

        // The first listener's Slack decides for all: at a slack of 10, a distance of exactly 10
        // starts no drag.
        if (
            !pointer.IsDragging
            && dragged.All is [var first, ..]
            && Vector2.Distance(to, pointer.PressPosition) > first.Slack
        )
            BeginDrag();
        if (pointer.IsDragging)
            dragged.Tell(drag);
    }

    public void End(bool mayClick)
    {
        // Decided before the release is told, as its listeners may change what lies under the
        // finger.
        var isClick = mayClick && clicked == Pointer.Listener<IClickable>(Pointer.HitAt(pointer.Position));
        Release();
        if (isClick)
            Pointer.Send<IClickable>(clicked, listener => listener.OnPointerClick(pointer));
        if (pointer.IsDragging)
            dragged.Tell(listener => listener.OnDragEnd(pointer));
        MoveOver(null);
    }

    private void BeginDrag()
    {
        pointer.IsDragging = true;
        clicked = null;
        // A press target around the drag target stays held until End; one inside it, like a button
        // in a scrolling list, is released now.
        if (pressed?.Node is { } node && !dragged.Node!.IsWithin(node))
            Release();
        dragged.Tell(listener => listener.OnDragBegin(pointer));
    }

    private void Release()
    {
        pressed?.Tell(listener => listener.OnPointerUp(pointer));
        // Cleared so that End tells no second release after a drag.
        pressed = null;
    }

    private void MoveOver(Node? hit)
    {
        // Climbs until a node also holds the new hit; a null hit leaves every ancestor.
        for (var left = over; left is not null && hit?.IsWithin(left) != true; left = left.Parent)
            Leave(left);
        over = hit;
    }

    private void Leave(Node node) => Pointer.Send<ILeavable>(node, listener => listener.OnPointerExit(pointer));
}
