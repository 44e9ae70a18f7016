namespace Veldrin.Engine;

/// <summary>Something that finishes in its own time, and that a routine can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. A wait for time lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double until;
    private readonly int fromFrame;
    private readonly object? subject;

    private Wait(Kind kind, double until = 0, object? subject = null) =>
        (this.kind, this.until, this.subject, fromFrame) = (kind, until, subject, Time.Frame);

    /// <summary>What a routine waits for.</summary>
    private enum Kind
    {
        Frames,
        Seconds,
        RealSeconds,
        FixedStep,
        Waitable,
        Nested,
    }

    public static Wait Frame => Frames(1);

    /// <summary>Until after the contacts of the next physics step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep, World.Current.Clock.FixedSteps + 1);

    internal bool IsForStep => kind == Kind.FixedStep;

    internal IEnumerator<Wait>? Nested => kind == Kind.Nested ? (IEnumerator<Wait>?)subject : null;

    public static Wait Frames(int count) => new(Kind.Frames, Time.Frame + count);

    public static Wait Seconds(float seconds) => new(Kind.Seconds, Time.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, Time.Real + seconds);

    /// <summary>Until a routine, tween or request is done.</summary>
    public static Wait For(IWaitable? other) => new(Kind.Waitable, subject: other);

    /// <summary>Runs other steps as part of this routine. If they never wait, neither does it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    internal bool IsOver(Clock clock) =>
        kind switch
        {
            Kind.FixedStep => clock.InFixedStep && clock.FixedSteps >= until,
            _ when clock.InFixedStep => false,
            Kind.Waitable => subject is not IWaitable { IsDone: false } && clock.Frame > fromFrame,
            Kind.Seconds => clock.Now >= until && clock.Frame > fromFrame,
            Kind.RealSeconds => clock.Real >= until && clock.Frame > fromFrame,
            _ => clock.Frame >= until && clock.Frame > fromFrame,
        };
}
