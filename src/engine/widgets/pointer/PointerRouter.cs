namespace Veldrin.Engine;

/// <summary>What the pointer did.</summary>
internal enum PointerAction
{
    Press,
    Move,
    Release,
    Wheel,
}

/// <summary>One thing that the host saw the pointer do.</summary>
internal readonly record struct PointerReport(PointerAction Action, Vector2 At, float Notches = 0);

/// <summary>Plays the host's reports to the widgets, in order, at the start of each frame.</summary>
internal sealed class PointerRouter
{
    private readonly Queue<PointerReport> reports = [];
    private Gesture? gesture;
    private bool wasAttended = IsAttended;

    public PointerRouter() => World.Current.Every(FramePhase.Pointer, Route);

    public Vector2 Position { get; private set; }
    public PointerEvent? Current => gesture?.Record;

    private static bool IsAttended => World.Current is { HasFocus: true, IsPaused: false };

    public void Queue(PointerReport report) => reports.Enqueue(report);

    private void Route()
    {
        while (reports.TryDequeue(out var report))
            Play(report);

        // A window that has lost the focus never hears of the release.
        if (wasAttended && !IsAttended)
            End(mayClick: false);
        wasAttended = IsAttended;
    }

    private void Play(PointerReport report)
    {
        Position = report.At;
        gesture?.Move(report.At);
        switch (report.Action)
        {
            case PointerAction.Press:
                End(mayClick: false);
                gesture = new Gesture(report.At);
                gesture.Begin();
                break;
            case PointerAction.Release:
                End(mayClick: true);
                break;
            case PointerAction.Wheel when gesture is null:
                Turn(report.Notches);
                break;
        }
    }

    private void Turn(float notches) =>
        Listeners<IWheelable>.Above(Pointer.HitAt(Position)).Tell(listener => listener.OnWheel(notches));

    private void End(bool mayClick)
    {
        var ending = gesture;
        gesture = null;
        ending?.End(mayClick);
    }
}
