namespace Veldrin.Engine;

/// <summary>A piece of behaviour on a node. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool created;
    private bool started;
    private bool startQueued;
    private bool ending;
    private Hooks hooks;
    private List<Routine>? routines;

    public Node Node { get; private set; } = null!;
    public Transform Transform { get; private set; } = null!;

    /// <summary>Whether this is enabled on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The component's own switch. It stops the frame hooks, but not its routines.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Reconcile();
        }
    }

    /// <summary>The frame lists that hold this component at present.</summary>
    internal Hooks Listed { get; set; }

    internal bool IsDue => IsRunning && started;

    /// <summary>Whether its frame hooks would do nothing now. It leaves the frame lists until it calls <see cref="Rejoin"/>.</summary>
    protected internal virtual bool IsIdle => false;

    /// <summary>Runs a routine up to its first wait now, and on from there until the node is switched off.</summary>
    /// <remarks>On an inactive node nothing runs, and the handle is done.</remarks>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Node.ActiveInHierarchy || Destroyed)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(static r => r.IsDone);
        routines.Add(routine);
        return World.Current.Routines.Start(routine);
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Calls back after scaled seconds. This outlives deactivation, but not destruction.</summary>
    public Routine CallAfter(float seconds, Action action) =>
        Jobs.After(
            seconds,
            () =>
            {
                if (!Destroyed)
                    action();
            }
        );

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, at the node's first activation, after the template's values are set.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Once, before the first frame hook; never inside the activation.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node or an ancestor was given another parent while this kept running.</summary>
    protected virtual void OnReparented() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>For animation players: after updates, routines and tweens, before late updates.</summary>
    protected internal virtual void Animate() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>The game was minimised or restored. Also told once, with the present state, just before the start hook.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    internal void AttachTo(Node node)
    {
        Node = node;
        Transform = node.Transform;
        hooks = HookList.OverriddenBy(GetType());
        Reconcile();
    }

    /// <summary>Runs the hooks that lead from the last known state to the present one; safe to re-enter.</summary>
    internal void Reconcile()
    {
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();
        else if (!created && !ending)
        {
            created = true;
            Log.Guard(static c => c.OnCreate(), this);
        }

        var shouldRun = enabled && created && !ending && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(static c => c.OnDisable(), this);
            return;
        }

        if (started)
            JoinFrame();
        else if (!startQueued)
        {
            startQueued = true;
            World.Current.QueueStart(this);
        }
        Log.Guard(static c => c.OnEnable(), this);
    }

    internal void BeginRunning()
    {
        startQueued = false;
        if (!IsRunning)
            return;
        started = true;
        JoinFrame();
        Log.Guard(static c => c.OnPause(World.Current.IsPaused), this);
        Log.Guard(static c => c.OnStart(), this);
    }

    internal void NoticeNewAncestors()
    {
        if (IsRunning)
            Log.Guard(static c => c.OnReparented(), this);
    }

    internal override void DestroyNow()
    {
        if (ending)
            return;
        ending = true;
        Reconcile();
        if (created)
            Log.Guard(static c => c.OnDestroy(), this);
        StopAllRoutines();
        Destroyed = true;
        Node.Remove(this);
    }

    /// <summary>Takes up the frame hooks again after being idle.</summary>
    protected void Rejoin()
    {
        if (IsDue)
            JoinFrame();
    }

    private void JoinFrame()
    {
        if (hooks == Hooks.None)
            return;
        var world = World.Current;
        world.Updates.Admit(this, hooks);
        world.FixedUpdates.Admit(this, hooks);
        world.Animations.Admit(this, hooks);
        world.LateUpdates.Admit(this, hooks);
    }
}
