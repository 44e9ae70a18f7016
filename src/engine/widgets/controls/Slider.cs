/*
 * Turns a pointer's position into a value and shows it as an image's fill and a handle's place.
 * Press and drag both go through OnDrag to the Value setter, which updates the picture before it
 * raises Changed.
 */
namespace Veldrin.Engine;

/// <summary>A value from 0 to 1, shown from left to right. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control, IDraggable
{
    public Slider() => Greys = false;

    public event Action<float>? Changed;

    [Authored]
    public float Value
    {
        get;
        set
        {
            // Compares after clamping, so a drag on past the right end, from 1 to 1.3, raises
            // nothing.
            if (field == Maths.Clamp01(value))
                return;
            field = Maths.Clamp01(value);
            Show();
            Changed?.Invoke(field);
        }
    }

    [Authored]
    public Image? FillImage { get; set; }

    /// <summary>Travels across the width of its parent.</summary>
    [Authored]
    public Node? Handle { get; set; }

    float IDraggable.Slack => 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        // With the track's sides at -100 and 100, a pointer at 50 gives 0.75.
        var track = Handle?.Parent?.Transform ?? Transform;
        Value = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, track.ToLocal(pointer.Position).X);
    }

    /// <summary>
    /// A value left at 0 never gets past the setter's check, so it is first shown here.
    /// </summary>
    protected override void OnCreate() => Show();

    private void Show()
    {
        FillImage?.Fill = Value;
        if (Handle?.Transform is not { } handle)
            return;
        handle.AnchorMin = handle.AnchorMin with { X = Value };
        handle.AnchorMax = handle.AnchorMax with { X = Value };
    }
}
