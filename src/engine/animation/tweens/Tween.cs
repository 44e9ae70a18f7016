namespace Veldrin.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on scaled time, whether or not its target is active, and
/// ends silently when the target is destroyed.
/// </summary>
public abstract class Tween : IWaitable
{
    private const int Endless = int.MaxValue;

    private float delay;
    private float waited;
    private float position;
    private int laps = 1;
    private int lap;
    private Action? onComplete;
    private Func<float>? clock;

    private protected Tween(Entity? target)
    {
        Target = target;
        TweenRunner.Current.Add(this);
    }

    /// <summary>Completed or killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsDone && !IsPaused;

    /// <summary>Multiplies this tween's time, and may be changed while it plays.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>What a frame gives it: its own scale times its clock's, read when it is given.</summary>
    internal float Rate => TimeScale * (clock?.Invoke() ?? 1);

    /// <summary>Seconds of one lap.</summary>
    public float Duration { get; private protected set; }

    internal Entity? Target { get; }
    internal bool UsesRealTime { get; private set; }

    /// <summary>Played by a sequence, and so not by the runner.</summary>
    internal bool IsNested { get; set; }

    internal float TotalSeconds => delay + Duration * laps;
    internal virtual bool HasLostTarget => Target is { Destroyed: true };

    private protected Ease Ease { get; private set; } = Ease.OutQuad;
    private protected Curve? EaseCurve { get; private set; }

    /// <summary>Without this a tween eases out quadratically. A sequence has no ease of its own.</summary>
    public Tween Eased(Ease ease)
    {
        (Ease, EaseCurve) = (ease, null);
        return this;
    }

    /// <summary>Takes the progress from a curve, stretched over the duration.</summary>
    public Tween Eased(Curve curve)
    {
        EaseCurve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays this many times in all, each from the start value; by default without end.</summary>
    public Tween Looped(int times = Endless)
    {
        laps = times;
        return this;
    }

    /// <summary>Keeps playing at time scale 0.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>
    /// Runs also on a clock of the game's, whose rate is read in every frame as the tween is advanced: so it keeps
    /// to that clock from its first frame, and to a change of it in the frame of the change.
    /// </summary>
    public Tween ScaledBy(Func<float> rate)
    {
        clock = rate;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Also from inside one of its callbacks: nothing later runs until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and runs the callbacks that are still due.</summary>
    public void Complete()
    {
        Play();
        Advance(float.PositiveInfinity);
    }

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (!IsPlaying || !PassDelay(ref seconds))
            return;
        if (float.IsInfinity(seconds))
            lap = laps - 1;

        while (IsPlaying)
        {
            var wanted = position + seconds;
            position = PlayTo(Math.Min(wanted, Duration));
            if (!IsPlaying || wanted < Duration)
                return;
            seconds = wanted - Duration;
            EndLap();
        }
    }

    /// <summary>Makes a nested tween ready for its sequence's next lap.</summary>
    internal void Reset()
    {
        (IsDone, waited, lap) = (false, 0, 0);
        Rewind();
    }

    /// <summary>Shows a moment of the lap, and answers the moment reached: an earlier one if a callback paused it.</summary>
    private protected abstract float PlayTo(float time);

    private protected virtual void Rewind() => position = 0;

    private bool PassDelay(ref float seconds)
    {
        var left = delay - waited;
        waited = Math.Min(delay, waited + seconds);
        seconds -= left;
        return seconds >= 0;
    }

    private void EndLap()
    {
        if (++lap < laps && Duration > 0)
        {
            Rewind();
            return;
        }
        IsDone = true;
        Log.Guard(onComplete);
    }
}
