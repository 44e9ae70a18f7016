namespace Veldrin.Engine;

/// <summary>Ticks a tree of tasks once a frame, from its root anew whenever it is enabled or its node is activated.</summary>
public sealed class BehaviourTree : Component
{
    private readonly Dictionary<string, BehaviourTask> handlers = [];
    private BehaviourTask? handler;
    private bool finished;

    public BehaviourTask? Root { get; set; }

    /// <summary>Changes whenever the running tasks are abandoned, which is how they know to start afresh.</summary>
    internal int Run { get; private set; }

    /// <summary>Names the task that takes the tree over, for the rest of its run, when this event is sent.</summary>
    public void On(string eventName, BehaviourTask task) => handlers[eventName] = task;

    /// <summary>Its task starts at the next tick. Only a run's first event counts, and none while the tree is off.</summary>
    public void SendEvent(string eventName)
    {
        if (!IsRunning || handler is not null || !handlers.TryGetValue(eventName, out handler))
            return;
        finished = false;
        Run++;
    }

    protected override void OnDisable()
    {
        (handler, finished) = (null, false);
        Run++;
    }

    protected internal override void Update()
    {
        if (finished || (handler ?? Root) is not { } task)
            return;
        var run = Run;
        var status = task.Tick(this);
        finished = status != BehaviourStatus.Running && run == Run;
    }
}

/// <summary>Enables its node's <see cref="BehaviourTree"/> at every activation, even if the last life ended by disabling it.</summary>
public sealed class BehaviourStarter : Component
{
    protected override void OnEnable() => Node.Require<BehaviourTree>().Enabled = true;
}
