namespace Veldrin.Engine;

/// <summary>
/// Loads scenes by name. The change comes at the end of a frame: unless the load is additive, every root that is not
/// persistent is destroyed, and only then do the new scene's creation hooks run.
/// </summary>
public sealed class Scenes
{
    public const string Folder = "Assets/Scenes";
    public const string Extension = ".scene";

    // Bounded, since two objects may go on making each other as they end.
    private const int Sweeps = 4;

    private readonly Queue<SceneLoad> waiting = [];
    private readonly List<(string Name, Node[] Roots)> loaded = [];
    private string activeName = "";

    public Scenes() => World.Current.Every(FramePhase.Loading, Advance);

    /// <summary>The last scene that replaced the others.</summary>
    public static string ActiveName => Instance.activeName;

    private static Scenes Instance => World.Current.Service<Scenes>();

    /// <summary>Changes the scene at the end of this frame. Its template stays loaded for good.</summary>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static SceneLoad Load(string name, bool additive = false) => Enqueue(name, additive, Time.Frame);

    /// <summary>Changes the scene at the end of the next frame or, while the load is held, later.</summary>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static SceneLoad LoadAsync(string name, bool additive = false) => Enqueue(name, additive, Time.Frame + 1);

    /// <summary>Changes to a scene whose template the caller loaded, and so also holds and lets go of.</summary>
    /// <param name="dueNextFrame">At the end of the next frame, not of this one.</param>
    public static SceneLoad Load(string name, Node template, bool additive, bool dueNextFrame) =>
        Enqueue(new SceneLoad(name, template, additive, Time.Frame + (dueNextFrame ? 1 : 0)));

    public static bool IsLoaded(string name) => Instance.loaded.Exists(scene => scene.Name == name);

    /// <summary>Destroys what a scene brought, at the end of the frame.</summary>
    public static void Unload(string name)
    {
        var scenes = Instance.loaded;
        DestroyAll(scenes.Where(scene => scene.Name == name).SelectMany(scene => scene.Roots));
        scenes.RemoveAll(scene => scene.Name == name);
    }

    private static SceneLoad Enqueue(string name, bool additive, int dueFrame)
    {
        var template =
            Resources.Load<Node>($"{Folder}/{name}{Extension}")
            ?? throw new ArgumentException($"There is no scene '{name}'.");
        return Enqueue(new SceneLoad(name, template, additive, dueFrame));
    }

    private static SceneLoad Enqueue(SceneLoad load)
    {
        Instance.waiting.Enqueue(load);
        return load;
    }

    private static void DestroyAll(IEnumerable<Node> roots)
    {
        foreach (var root in roots.Where(root => !root.Persistent))
            root.Destroy();
    }

    // What the old scene's last hooks make belongs to it too.
    private static void ClearWorld()
    {
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            DestroyAll(World.Current.Roots);
            World.Current.DestroyDoomed();
        }
    }

    // Loads finish in the order asked, so a held one also holds those behind it.
    private void Advance()
    {
        for (var left = waiting.Count; left > 0 && waiting.Peek().IsDue; left--)
            Activate(waiting.Dequeue());
    }

    private void Activate(SceneLoad load)
    {
        if (!load.IsAdditive)
        {
            ClearWorld();
            loaded.Clear();
            activeName = load.Name;
        }
        loaded.Add((load.Name, TreeCopier.Copy(load.Template).ReleaseChildren()));
        load.Finish();
    }
}
