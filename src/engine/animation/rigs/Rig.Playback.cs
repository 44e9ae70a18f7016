namespace Veldrin.Engine;

// A clip that plays once ends in exactly one of Completed and Interrupted, unless it is stopped. Handlers never nest:
// what one of them causes is told after it has returned.
public sealed partial class Rig
{
    private readonly RigTrack track = new();

    /// <summary>A clip passed one of its events; a long frame skips none.</summary>
    public event Action<RigPlay, RigEvent>? Event
    {
        add => track.Event += value;
        remove => track.Event -= value;
    }

    /// <summary>A clip reached its end; a loop, the end of a lap.</summary>
    public event Action<RigPlay>? Completed
    {
        add => track.Completed += value;
        remove => track.Completed -= value;
    }

    /// <summary>A clip was replaced before its end.</summary>
    public event Action<RigPlay>? Interrupted
    {
        add => track.Interrupted += value;
        remove => track.Interrupted -= value;
    }

    /// <summary>The clip that plays at every load, when the data has it.</summary>
    [Authored, ClipOf(nameof(Data))]
    public string StartClip { get; set; } = "";

    [Authored]
    public bool LoopStartClip { get; set; } = true;

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    [Authored]
    public bool RealTime { get; set; }

    /// <summary>A clip that has played to its end stays current, on its last pose.</summary>
    public RigPlay? Current => Prepare() ? track.Current : null;

    public RigClip? FindClip(string name) => Data?.FindClip(name);

    /// <summary>In seconds; zero when there is no such clip.</summary>
    public float LengthOf(string clip) => FindClip(clip)?.Length ?? 0;

    /// <summary>Replaces the current clip and whatever is queued. An unknown clip is logged and answers null.</summary>
    public RigPlay? Play(string clip, bool loop = false)
    {
        if (NewPlay(clip, loop) is not { } play)
            return null;
        track.Play(play);
        Pose();
        track.Tell();
        return play;
    }

    /// <summary>Plays a clip after those before it, or at once when there are none.</summary>
    /// <param name="delay">Seconds from the start of the clip before it; zero waits for that clip's end.</param>
    public RigPlay? Queue(string clip, bool loop = false, float delay = 0)
    {
        if (NewPlay(clip, loop) is not { } play)
            return null;
        track.Queue(play, delay);
        Pose();
        return play;
    }

    /// <summary>Drops all clips without telling anyone. The figure keeps its pose.</summary>
    public void Stop()
    {
        Prepare();
        track.Clear();
    }

    /// <summary>Moves the clips on by hand, whatever the speed.</summary>
    public void Advance(float seconds)
    {
        if (!Prepare())
            return;
        track.Advance(seconds);
        Pose(seconds);
        // Only now, so that a handler finds the bones where the event has them.
        track.Tell();
    }

    protected internal override void Animate()
    {
        flashLeft = Math.Max(0, flashLeft - Time.UnscaledDelta);
        Advance(Math.Max(0, Speed) * (RealTime ? Time.UnscaledDelta : Time.Delta));
    }

    private void Pose(float secondsPassed = 0)
    {
        if (track.Current is { } play)
            skeleton?.Show(play, secondsPassed);
    }

    private void PlayStartClip(RigData data)
    {
        if (data.FindClip(StartClip) is not null)
            Play(StartClip, LoopStartClip);
    }

    private RigPlay? NewPlay(string name, bool loop)
    {
        if (Prepare() && Data.FindClip(name) is { } clip)
            return new RigPlay(clip, loop);
        Log.Error($"The rig '{Data?.Name}' has no clip '{name}'.");
        return null;
    }
}
