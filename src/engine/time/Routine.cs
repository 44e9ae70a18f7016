namespace Veldrin.Engine;

/// <summary>The handle of a running iterator. An exception in it is logged and ends that routine alone.</summary>
public sealed class Routine : IWaitable
{
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsDone { get; private set; }

    internal Wait Waiting { get; private set; }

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

    public Routine Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Called after each physics step and after the updates; each wait knows which of them it is for.</summary>
    public void Resume(Clock clock)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!routines[i].IsDone && routines[i].Waiting.IsOver(clock))
                routines[i].Advance();
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
