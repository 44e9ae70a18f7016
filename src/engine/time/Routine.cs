namespace Veldrin.Engine;

/// <summary>The handle of a running iterator. An exception in it is logged and ends that routine alone.</summary>
public sealed class Routine : IWaitable
{
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsDone { get; private set; }

    internal Wait Waiting { get; private set; }

    /// <summary>When it was started, among all routines.</summary>
    internal long Serial { get; set; }

    /// <summary>Ends the routine at its present wait or, from inside, at its next.</summary>
    public void Stop() => IsDone = true;

    internal void Advance()
    {
        try
        {
            while (!IsDone && !ReachedWait()) { }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    private bool ReachedWait()
    {
        if (!steps.MoveNext())
        {
            if (callers is { Count: > 0 })
                steps = callers.Pop();
            else
                IsDone = true;
            return false;
        }

        Waiting = steps.Current;
        if (Waiting.Nested is not { } nested)
            return true;
        (callers ??= []).Push(steps);
        steps = nested;
        return false;
    }
}

/// <summary>Routines that belong to no component, and so outlive nodes and scenes.</summary>
public static class Jobs
{
    /// <summary>Runs the steps up to their first wait now.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => World.Current.Routines.Start(new Routine(steps));

    public static Routine After(float scaledSeconds, Action action) => After(Wait.Seconds(scaledSeconds), action);

    public static Routine After(Wait wait, Action action)
    {
        return Start(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }
}

/// <summary>Resumes waiting routines in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    // Those that wait for a physics step, also in the order of starting, so that the steps need not look at the rest.
    private readonly List<Routine> stepping = [];
    private long lastSerial;

    public Routine Start(Routine routine)
    {
        routine.Serial = ++lastSerial;
        routines.Add(routine);
        routine.Advance();
        NoteStepWait(routine);
        return routine;
    }

    /// <summary>Called after each physics step and after the updates; each wait knows which of them it is for.</summary>
    public void Resume(Clock clock)
    {
        // A step goes on with its own list, where a routine stays for as long as it waits for steps.
        var steps = clock.InFixedStep;
        var list = steps ? stepping : routines;
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = list[i];
            if (!routine.IsDone && routine.Waiting.IsOver(clock))
            {
                routine.Advance();
                if (!steps)
                    NoteStepWait(routine);
            }
            if (!routine.IsDone && (!steps || routine.Waiting.IsForStep))
                list[kept++] = routine;
        }
        Compact(list, kept, count);
    }

    private void NoteStepWait(Routine routine)
    {
        if (routine is not { IsDone: false, Waiting.IsForStep: true })
            return;
        var place = stepping.Count;
        while (place > 0 && stepping[place - 1].Serial > routine.Serial)
            place--;
        stepping.Insert(place, routine);
    }

    // Moves those started during a pass down behind the kept ones.
    private static void Compact(List<Routine> list, int kept, int walked)
    {
        for (var i = walked; i < list.Count; i++)
        {
            if (!list[i].IsDone)
                list[kept++] = list[i];
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
