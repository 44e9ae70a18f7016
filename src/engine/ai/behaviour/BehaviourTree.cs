namespace Veldrin.Engine;

/// <summary>Ticks a tree of tasks once a frame, from its root anew whenever it is enabled or its node is activated.</summary>
public sealed class BehaviourTree : Component
{
    private bool aborted;
    private bool finished;

    [Authored]
    public BehaviourTask? Root { get; set; }

    /// <summary>The events that abandon whatever is running in favour of <see cref="OnAbort"/>.</summary>
    [Authored]
    public List<string> AbortEvents { get; set; } = [];

    /// <summary>The last task of an aborted run.</summary>
    [Authored]
    public BehaviourTask? OnAbort { get; set; }

    /// <summary>Changes whenever the running tasks are abandoned, which is how they know to start afresh.</summary>
    internal int Run { get; private set; }

    /// <summary>The abort task starts at the next tick. Only a run's first event counts, and none while the tree is off.</summary>
    public void SendEvent(string eventName)
    {
        if (IsRunning && !aborted && AbortEvents.Contains(eventName))
            Abandon(forAbortTask: true);
    }

    protected override void OnDisable() => Abandon(forAbortTask: false);

    protected internal override void Update()
    {
        if (finished || (aborted ? OnAbort : Root) is not { } task)
            return;
        var run = Run;
        var status = task.Tick(this);
        finished = status != BehaviourStatus.Running && run == Run;
    }

    private void Abandon(bool forAbortTask) => (aborted, finished, Run) = (forAbortTask, false, Run + 1);
}

/// <summary>Enables its node's <see cref="BehaviourTree"/> at every activation, even if the last life ended by disabling it.</summary>
public sealed class BehaviourStarter : Component
{
    protected override void OnEnable() => Node.Require<BehaviourTree>().Enabled = true;
}
