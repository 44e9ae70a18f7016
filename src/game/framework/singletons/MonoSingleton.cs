/// <summary>A component that is found or made on first use. One that is made outlives scene loads.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static T? _instance;
    private static bool _applicationIsQuitting;

    /// <summary>Null for good once it was destroyed or the game quits; code that runs then asks <see cref="TryGetInstance"/>.</summary>
    public static T Instance
    {
        get
        {
            if (_applicationIsQuitting)
                return null!;
            if (!_instance.IsAlive())
                _instance = Node.FindFirst<T>() ?? new Node(typeof(T).Name) { Persistent = true }.Add<T>();
            return _instance;
        }
    }

    public static bool HasInstance => _instance.IsAlive();

    /// <summary>Whether this is the recorded one rather than a duplicate on its way out.</summary>
    protected bool IsInstance => _instance == this;

    public static T? TryGetInstance() => _instance.IfAlive();

    protected override void OnCreate()
    {
        if (HasInstance && !IsInstance)
            Node.Destroy();
        else
            _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
            Retire();
    }

    protected override void OnQuit()
    {
        Log.Info(Node.Name + "MonoSingleton  OnApplicationQuit");
        Retire();
    }

    private static void Retire()
    {
        _instance = null;
        _applicationIsQuitting = true;
    }
}
