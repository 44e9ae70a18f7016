namespace Veldrin.Engine;

/// <summary>Plays one of its clips at a time. What a clip has changed stays so until another changes it.</summary>
public abstract class ClipComponent : Component
{
    private readonly Dictionary<string, ClipTarget?> targets = [];
    private readonly List<(ClipTrack Track, ClipTarget Target)> bound = [];
    private float time;

    [Authored]
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip that starts whenever this is enabled.</summary>
    [Authored]
    public string? Start { get; set; }

    /// <summary>Keeps playing at time scale 0.</summary>
    [Authored]
    public bool RealTime { get; set; }

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>
    /// Moments a second at which the clips are shown, as whole steps of time; 0 shows every frame's own moment. A clip
    /// that loops, shown in steps, shows the same few frames over and over, which the drawing can keep.
    /// </summary>
    [Authored]
    public int Steps { get; set; }

    /// <summary>The clip that is playing or whose last frame is held.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds; 0 without a current clip.</summary>
    public float CurrentLength { get; private set; }

    public bool IsPlaying { get; private set; }

    public AnimationClip? Find(string? name)
    {
        for (var i = Clips.Count - 1; i >= 0; i--)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }
        return null;
    }

    /// <summary>Starts a clip at a fraction of its length, and shows that frame at once.</summary>
    public void Play(string name, float fraction = 0)
    {
        if (Find(name) is { } clip)
            Play(clip, fraction);
        else
            Log.Error($"{this} has no clip '{name}'.");
    }

    /// <inheritdoc cref="Play(string, float)"/>
    public void Play(AnimationClip clip, float fraction = 0)
    {
        if (clip != Current)
            Bind(clip);
        IsPlaying = true;
        Show(fraction * CurrentLength);
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Show(0);
    }

    protected override void OnEnable()
    {
        if (!IsPlaying && Start is not null)
            Play(Start);
    }

    // A clip cut short would leave its nodes half faded or askew for the next showing.
    protected override void OnDisable()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Show(Current!.Loop ? 0 : CurrentLength);
    }

    protected internal override void Animate()
    {
        if (!IsPlaying)
            return;
        var clip = Current!;
        var now = time + (RealTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (now < CurrentLength || (clip.Loop && CurrentLength > 0))
        {
            Show(now % CurrentLength);
            return;
        }

        IsPlaying = false;
        Show(CurrentLength);
        if (After(clip) is { } next)
            Play(next);
    }

    /// <summary>The name of the clip that follows one that has ended.</summary>
    private protected virtual string? After(AnimationClip clip) => clip.Next;

    private void Show(float moment)
    {
        time = moment;
        // The end of a clip is shown as it is, whether or not it falls on a step.
        var shown = Steps > 0 && moment < CurrentLength ? MathF.Floor(moment * Steps) / Steps : moment;
        for (var i = 0; i < bound.Count; i++)
            bound[i].Target.Write(bound[i].Track.Property, bound[i].Track.At(shown));
    }

    private void Bind(AnimationClip clip)
    {
        (Current, CurrentLength) = (clip, clip.Length);
        bound.Clear();
        foreach (var track in clip.Tracks)
        {
            if (TargetAt(track.Path) is { } target && target.Has(track.Property))
                bound.Add((track, target));
            else
                Log.Error($"Clip '{clip.Name}' of {this} finds no {track.Property} at '{track.Path}'.");
        }
    }

    private ClipTarget? TargetAt(string path)
    {
        if (targets.TryGetValue(path, out var known))
            return known;
        var node =
            path == ""
                ? Node
                : Node.Descendants(includeInactive: true)
                    .Select(above => above.Child(path))
                    .FirstOrDefault(n => n is not null);
        return targets[path] = node is null ? null : new ClipTarget(node);
    }
}
