namespace Veldrin.Engine;

/// <summary>The running game: its nodes, its clock and the loop that a host steps once a frame.</summary>
public sealed class World
{
    private readonly Dictionary<Type, object> services = [];
    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly Queue<Component> starting = [];
    private readonly Queue<Entity> doomed = [];

    /// <summary>Makes a world and puts it in the place of the current one.</summary>
    public World(IHost host, int seed)
    {
        Host = host;
        Random = new Random(seed);
        Current = this;
    }

    public static World Current { get; private set; } = null!;

    public IHost Host { get; }
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The nodes without a parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
    internal Random Random { get; }
    internal Clock Clock { get; } = new();
    internal Scheduler Routines { get; } = new();
    internal TagIndex Tags { get; } = new();
    internal HookList Updates { get; } = new(Hooks.Update, c => c.Update());
    internal HookList FixedUpdates { get; } = new(Hooks.FixedUpdate, c => c.FixedUpdate());
    internal HookList LateUpdates { get; } = new(Hooks.LateUpdate, c => c.LateUpdate());
    internal HookList Animations { get; } = new(Hooks.Animate, c => c.Animate());

    /// <summary>This world's one <typeparamref name="T"/>, made on first use.</summary>
    public T Service<T>()
        where T : class, new()
    {
        // Physics asks for its service at every query, so the last answer for each kind is kept at hand.
        if (ServiceOf<T>.Last is { } last && last.World == this)
            return last.Service;
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        ServiceOf<T>.Last = new ServiceOf<T>(this, (T)service);
        return (T)service;
    }

    /// <summary>Runs <paramref name="work"/> in that phase of every frame. Services call this when they are made.</summary>
    public void Every(FramePhase phase, Action work) => phases[(int)phase].Add(work);

    /// <summary>Runs one frame, up to but not including drawing.</summary>
    public void Step(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        StartNewcomers();
        Run(FramePhase.Pointer);

        while (Clock.BeginFixedStep())
        {
            StartNewcomers();
            FixedUpdates.Run();
            Run(FramePhase.Physics);
            Routines.Resume(Clock);
        }

        StartNewcomers();
        Updates.Run();
        Routines.Resume(Clock);
        Run(FramePhase.Tweens);
        StartNewcomers();
        Animations.Run();
        LateUpdates.Run();
        DestroyDoomed();
        Run(FramePhase.Loading);
        DestroyDoomed();
        Run(FramePhase.Layout);
    }

    /// <summary>The host's notice that the game was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Notify(c => c.OnPause(paused));
    }

    /// <summary>The host's notice that the window gained or lost the focus.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Notify(c => c.OnFocus(focused));
    }

    /// <summary>The host's notice that the process is about to end. No frame follows it.</summary>
    public void Quit() => Notify(c => c.OnQuit());

    internal void QueueStart(Component component) => starting.Enqueue(component);

    internal void QueueDestruction(Entity entity) => doomed.Enqueue(entity);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    private void StartNewcomers()
    {
        while (starting.TryDequeue(out var component))
            component.BeginRunning();
    }

    private void Run(FramePhase phase)
    {
        var work = phases[(int)phase];
        for (var i = 0; i < work.Count; i++)
            Log.Guard(work[i]);
    }

    private static void Notify(Action<Component> notice)
    {
        foreach (var component in Node.FindAll<Component>())
        {
            if (component.IsAlive())
                Log.Guard(notice, component);
        }
    }
}

/// <summary>The points of a frame at which services run, in order.</summary>
public enum FramePhase
{
    Pointer,

    /// <summary>Once per fixed step, after the components' <c>FixedUpdate</c>.</summary>
    Physics,
    Tweens,

    /// <summary>After the frame's destruction: scene changes and asynchronous loads.</summary>
    Loading,

    /// <summary>Last before drawing.</summary>
    Layout,
}

/// <summary>A world's service of one kind; kept whole in one reference, so it is read in one piece.</summary>
internal sealed class ServiceOf<T>(World world, T service)
    where T : class
{
    public static ServiceOf<T>? Last;

    public World World { get; } = world;
    public T Service { get; } = service;
}
