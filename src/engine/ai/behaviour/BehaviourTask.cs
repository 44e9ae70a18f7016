namespace Veldrin.Engine;

/// <summary>What a task answers to a tick.</summary>
public enum BehaviourStatus
{
    Failure,
    Success,
    Running,
}

/// <summary>A step of a <see cref="BehaviourTree"/>. It is updated once a tick until it answers something other than running.</summary>
public abstract class BehaviourTask
{
    /// <summary>The tree's run in which this was left running, if it was.</summary>
    private int? runningIn;

    /// <summary>Set before the first start hook.</summary>
    protected BehaviourTree Tree { get; private set; } = null!;

    protected Node Node => Tree.Node;
    protected Transform Transform => Tree.Transform;

    /// <summary>Whether the tree was switched off or restarted from inside the present tick.</summary>
    private protected bool IsAborted => runningIn != Tree.Run;

    internal BehaviourStatus Tick(BehaviourTree tree)
    {
        Tree = tree;
        if (runningIn != tree.Run)
        {
            runningIn = tree.Run;
            OnStart();
        }
        var status = IsAborted ? BehaviourStatus.Failure : OnUpdate();
        if (status != BehaviourStatus.Running)
            runningIn = null;
        return status;
    }

    /// <summary>Each time the task is entered, just before its first update.</summary>
    protected virtual void OnStart() { }

    protected abstract BehaviourStatus OnUpdate();
}
