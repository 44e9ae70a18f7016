/*
 * Keeps the current play and the queue behind it, moves them through time, and tells listeners
 * what happened. Play, Queue and Advance only change that state and add notices; Tell raises the
 * notices later, in the order they were added. So no handler runs while Advance is halfway through
 * its loop.
 */
namespace Veldrin.Engine;

/// <summary>Plays one clip at a time with a queue behind it, and tells what happens in order, one thing at a time.</summary>
internal sealed class RigTrack
{
    private readonly Queue<(RigPlay Play, float Delay)> waiting = new();
    private readonly Queue<Notice> notices = new();
    private bool telling;

    public event Action<RigPlay, RigEvent>? Event;
    public event Action<RigPlay>? Completed;
    public event Action<RigPlay>? Interrupted;

    public RigPlay? Current { get; private set; }

    public void Play(RigPlay play)
    {
        waiting.Clear();
        Begin(play);
    }

    public void Queue(RigPlay play, float delay)
    {
        if (Current is null)
            Begin(play);
        else
            waiting.Enqueue((play, delay));
    }

    public void Clear()
    {
        Current = null;
        waiting.Clear();
        notices.Clear();
    }

    public void DropListeners() => (Event, Completed, Interrupted) = (null, null, null);

    public void Advance(float seconds)
    {
        while (Current is { } play)
        {
            // A delay above 0 counts from the start of the current play; otherwise the next one
            // waits for the end of the lap. With length 2, Elapsed 1.5, no delay and 0.8 seconds
            // to pass, this play runs 0.5 and the next gets 0.3.
            var remaining = waiting.TryPeek(out var next) ? play.SecondsUntil(next.Delay) : float.PositiveInfinity;
            if (remaining > seconds)
            {
                Run(play, play.Elapsed + seconds);
                break;
            }
            Run(play, play.HandOverTime(next.Delay));
            seconds -= remaining;
            Begin(waiting.Dequeue().Play);
        }
    }

    private void Begin(RigPlay play)
    {
        // A loop is never complete, so replacing one tells Interrupted, even right after a lap's
        // Completed.
        if (Current is { IsComplete: false } replaced)
            notices.Enqueue(new(NoticeKind.Interrupted, replaced));
        Current = play;
    }

    private void Run(RigPlay play, float until)
    {
        var (length, events) = (play.Clip.Length, play.Clip.Events);
        play.Elapsed = until;
        while (!play.IsComplete)
        {
            var lapStart = play.Laps * length;
            // Events must be sorted by time, as the first one still ahead ends the search. For a
            // loop of length 2 with an event at 0.5, a run from 0 to 4.6 tells it for 0.5, 2.5 and
            // 4.5, with Completed after each of the first two.
            while (play.EventsPassed < events.Length && lapStart + events[play.EventsPassed].Time <= until)
                notices.Enqueue(new(NoticeKind.Event, play, events[play.EventsPassed++]));
            if (until < (play.Laps + 1) * length)
                return;
            play.Laps++;
            play.EventsPassed = 0;
            notices.Enqueue(new(NoticeKind.Completed, play));
        }
    }

    /// <summary>Raises what has happened since the last call. Inside a handler it leaves that to the outer call.</summary>
    public void Tell()
    {
        if (telling)
            return;
        telling = true;
        // Notices that handlers add meanwhile are told in this same loop, and a Clear from a
        // handler drops the rest.
        while (notices.TryDequeue(out var notice))
            Log.Guard(static told => told.Track.Tell(told.Notice), (Track: this, Notice: notice));
        telling = false;
    }

    private void Tell(Notice notice)
    {
        switch (notice.Kind)
        {
            case NoticeKind.Event:
                notice.Play.TellEvent(notice.Event!);
                Event?.Invoke(notice.Play, notice.Event!);
                break;
            case NoticeKind.Completed:
                notice.Play.TellCompleted();
                Completed?.Invoke(notice.Play);
                break;
            case NoticeKind.Interrupted:
                Interrupted?.Invoke(notice.Play);
                break;
        }
    }

    /// <summary>What has happened to a play.</summary>
    private enum NoticeKind
    {
        Event,
        Completed,
        Interrupted,
    }

    /// <summary>Something that a rig's listeners have yet to be told.</summary>
    private readonly record struct Notice(NoticeKind Kind, RigPlay Play, RigEvent? Event = null);
}
