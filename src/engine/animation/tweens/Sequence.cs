namespace Veldrin.Engine;

/// <summary>Tweens, gaps and callbacks on one time line. Set a tween's delay and loops before adding it.</summary>
/// <remarks>It ends silently when its own target or that of any of its tweens is destroyed.</remarks>
public sealed class Sequence(Entity? target = null) : Tween(target)
{
    private readonly List<Entry> entries = [];
    private float lastStart;

    internal override bool HasLostTarget =>
        base.HasLostTarget || entries.Exists(static entry => entry.Tween.HasLostTarget);

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Plays alongside the tween that was appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsNested = true;
        var entry = new Entry(tween, lastStart, lastStart + tween.TotalSeconds);
        entries.Add(entry);
        Duration = Math.Max(Duration, entry.End);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Tweens.After(0, callback));

    private protected override float PlayTo(float time)
    {
        for (var i = 0; i < entries.Count && entries[i].Start <= time; i++)
        {
            var entry = entries[i];
            if (entry.Tween.IsDone)
                continue;
            var played = entry.Played;
            entry.Played = time - entry.Start;
            // Rounding must not leave a tween a hair short of its end.
            entry.Tween.Advance(time >= entry.End ? float.PositiveInfinity : Math.Max(0, entry.Played - played));
            if (!IsPlaying)
                return Math.Min(time, entry.End);
        }
        return time;
    }

    private protected override void Rewind()
    {
        base.Rewind();
        foreach (var entry in entries)
        {
            entry.Played = 0;
            entry.Tween.Reset();
        }
    }

    /// <summary>One item of the sequence, at its place in time.</summary>
    private sealed record Entry(Tween Tween, float Start, float End)
    {
        public float Played { get; set; }
    }
}
