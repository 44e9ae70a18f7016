namespace Veldrin.Engine;

/// <summary>
/// Slides its content along one axis behind the content's parent, which it clips. It glides on after a drag and springs
/// back from beyond its ends. It runs on real time.
/// </summary>
public class ScrollView : Component, IDraggable, IWheelable
{
    // Rates of decay, per second.
    private const float Friction = 3;
    private const float FrictionBeyondEnd = 30;
    private const float Spring = 14;

    // Pixels per second.
    private const float RestingSpeed = 8;
    private const float WheelSpeed = 450;

    // The share of a drag beyond an end that the content follows.
    private const float Give = 0.35f;

    // Drag speed is averaged over the last few frames, as a hand's is uneven.
    private const float SpeedSmoothing = 0.4f;

    private float speed;
    private float lastOffset;
    private float lastStepOffset;
    private (float Offset, float Finger) grip;
    private Glide? glide;

    /// <summary>After every change of position, with <see cref="Position"/>.</summary>
    public event Action<float>? Moved;

    /// <summary>With <see cref="IsScrolling"/>.</summary>
    public event Action<bool>? ScrollingChanged;

    public event Action? DragEnded;

    [Authored]
    public Node Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; }

    /// <summary>Whether the player can move it. Code always can.</summary>
    [Authored]
    public bool Draggable { get; set; } = true;

    public Node Viewport => Content.Parent ?? Node;
    public bool IsDragging { get; private set; }

    /// <summary>Whether it moves under the player's hand or from its swing. A move from code is not scrolling.</summary>
    public bool IsScrolling { get; private set; }

    /// <summary>Of the content, in pixels per second with y up.</summary>
    public Vector2 Velocity => Forward * speed;

    /// <summary>Pixels of the content that lie before the view: above it, or to its left.</summary>
    public float Offset
    {
        get
        {
            var (content, view) = (Content.Transform, Viewport.Transform.Rect);
            var (at, rect) = (content.LocalPosition, content.Rect);
            return Horizontal ? view.Min.X - at.X - rect.Min.X : at.Y + rect.Max.Y - view.Max.Y;
        }
        set
        {
            Stop();
            Slide(Clamp(value));
        }
    }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Position
    {
        get => Maths.InverseLerp(Limits.Min, Limits.Max, Offset);
        set => Offset = Maths.Lerp(Limits.Min, Limits.Max, value);
    }

    public float ViewLength => Along(Viewport.Transform.Size);

    private protected virtual (float Min, float Max) Limits =>
        (0, MathF.Max(0, Along(Content.Transform.Size) - ViewLength));

    // Where the content goes as the offset grows.
    private Vector2 Forward => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Moves at an even pace. If a drag or another move takes over, <paramref name="done"/> is not called.</summary>
    public void GlideTo(float offset, float seconds, Action? done = null)
    {
        Stop();
        if (seconds > 0)
        {
            glide = new Glide(Offset, Clamp(offset), Time.Real, seconds, done);
            return;
        }
        Slide(Clamp(offset));
        done?.Invoke();
    }

    public virtual void Stop() => (speed, glide) = (0, null);

    void IDraggable.OnGrab(PointerEvent pointer) => speed = 0;

    void IDraggable.OnDragBegin(PointerEvent pointer)
    {
        if (!Draggable)
            return;
        Stop();
        IsDragging = true;
        grip = (Offset, FingerAt(pointer));
    }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Draggable)
            return;
        var wanted = grip.Offset + FingerAt(pointer) - grip.Finger;
        Slide(Maths.Lerp(Clamp(wanted), wanted, Give));
    }

    void IDraggable.OnDragEnd(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        // A flick may begin and end between two frames.
        if (Offset != lastStepOffset)
            MeasureSpeed();
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void IWheelable.OnWheel(float notches)
    {
        if (Draggable)
            Wheel(notches);
    }

    protected override void OnCreate() => Viewport.GetOrAdd<Mask>();

    protected override void OnDisable() => (speed, IsDragging) = (0, false);

    protected internal override void Animate()
    {
        if (IsDragging)
            MeasureSpeed();
        else if (glide is not null)
            Advance(glide);
        else
            Coast(Time.UnscaledDelta);

        Slide(Offset);
        lastStepOffset = Offset;
        if (IsScrolling == (IsDragging || speed != 0))
            return;
        IsScrolling = !IsScrolling;
        ScrollingChanged?.Invoke(IsScrolling);
    }

    private protected float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private protected virtual void Wheel(float notches) => speed -= notches * WheelSpeed;

    /// <summary>The content was placed, maybe where it was.</summary>
    private protected virtual void OnSlid() { }

    /// <summary>One frame of motion with no hand on the content.</summary>
    private protected virtual void Coast(float seconds)
    {
        var offset = Offset + speed * seconds;
        var excess = offset - Clamp(offset);
        speed *= MathF.Exp(-(excess == 0 ? Friction : FrictionBeyondEnd) * seconds);
        if (MathF.Abs(speed) < RestingSpeed)
            speed = 0;
        Slide(Approach(offset, Clamp(offset), Spring * seconds));
    }

    /// <summary>Closes a gap by exponential decay, and wholly once it is less than a pixel.</summary>
    private protected static float Approach(float from, float to, float decay) =>
        MathF.Abs(to - from) < 1 ? to : to + (from - to) * MathF.Exp(-decay);

    private protected void Slide(float offset)
    {
        Content.Transform.AnchoredPosition += Forward * (offset - Offset);
        OnSlid();
        if (Offset == lastOffset)
            return;
        lastOffset = Offset;
        Moved?.Invoke(Position);
    }

    private float Clamp(float offset) => Math.Clamp(offset, Limits.Min, Limits.Max);

    private float FingerAt(PointerEvent pointer) => Vector2.Dot(Viewport.Transform.ToLocal(pointer.Position), Forward);

    private void MeasureSpeed()
    {
        if (Time.UnscaledDelta <= 0)
            return;
        speed = Maths.Lerp(speed, (Offset - lastStepOffset) / Time.UnscaledDelta, SpeedSmoothing);
    }

    private void Advance(Glide move)
    {
        var progress = (float)(Time.Real - move.StartedAt) / move.Seconds;
        Slide(Maths.Lerp(move.From, move.To, progress));
        if (progress < 1 || glide != move)
            return;
        glide = null;
        move.Done?.Invoke();
    }

    /// <summary>A timed move to an offset.</summary>
    private sealed record Glide(float From, float To, double StartedAt, float Seconds, Action? Done);
}
