namespace Veldrin.Engine;

/// <summary>One playing of a clip. Its handlers hear of this playing only, and go with it.</summary>
public sealed class RigPlay(RigClip clip, bool loop)
{
    public event Action<RigPlay, RigEvent>? Event;

    /// <summary>Raised at the end of the clip; for a loop, at the end of every lap.</summary>
    public event Action<RigPlay>? Completed;

    public RigClip Clip => clip;
    public string Name => clip.Name;
    public float Length => clip.Length;
    public bool IsComplete => !loop && Laps > 0;

    /// <summary>Seconds since it began, counting on past the end.</summary>
    public float Elapsed { get; internal set; }

    internal int Laps { get; set; }
    internal int EventsPassed { get; set; }
    internal float Progress => IsComplete ? 1 : Math.Clamp(Elapsed / Length - Laps, 0, 1);

    /// <summary>The elapsed time at which a clip queued with that delay takes over.</summary>
    internal float HandOverTime(float delay) => Math.Max(Elapsed, delay > 0 ? delay : (loop ? Laps + 1 : 1) * Length);

    internal float SecondsUntil(float delay) => HandOverTime(delay) - Elapsed;

    internal void TellEvent(RigEvent passed) => Event?.Invoke(this, passed);

    internal void TellCompleted() => Completed?.Invoke(this);
}
