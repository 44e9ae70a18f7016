namespace Veldrin.Engine;

/// <summary>Runs its tasks in turn, as far as they get in each tick, and fails with the first that fails.</summary>
public class InOrder : BehaviourTask
{
    private int current;

    [Authored]
    public List<BehaviourTask> Tasks { get; set; } = [];

    protected override void OnStart() => current = 0;

    protected override BehaviourStatus OnUpdate()
    {
        for (; current < Tasks.Count && !IsAborted; current++)
        {
            if (Tasks[current].Tick(Tree) is var status and not BehaviourStatus.Success)
                return status;
        }
        return BehaviourStatus.Success;
    }
}

/// <summary>Runs its tasks in turn without end, starting over after the last or a failure, but never within one tick.</summary>
public sealed class Forever : InOrder
{
    protected override BehaviourStatus OnUpdate()
    {
        if (base.OnUpdate() != BehaviourStatus.Running)
            OnStart();
        return BehaviourStatus.Running;
    }
}
