namespace arko;

/// <summary>Whether a scene replaces those that are loaded or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>Opens a scene's bundle and changes the scene at the end of this frame.</summary>
public class SceneAssetRequest : BundledRequest
{
    /// <summary>Raised once the scene has replaced or joined the others, after its creation hooks.</summary>
    public event Action? activated;

    public LoadSceneMode loadSceneMode { get; init; }
    public string sceneName => Path.GetFileNameWithoutExtension(url);

    private bool IsAdditive => loadSceneMode == LoadSceneMode.Additive;

    internal override void Load()
    {
        OpenBundle(asynchronous: false);
        Start(dueNextFrame: false);
        loadState = LoadState.Loaded;
    }

    internal override void Unload()
    {
        if (IsAdditive && Scenes.IsLoaded(sceneName))
            Scenes.Unload(sceneName);
        base.Unload();
    }

    /// <summary>
    /// A scene of a bundle is made from the template in that bundle, so that the scene holds it only while this request
    /// holds the bundle; one that the catalogue does not list is the engine's own, and stays loaded.
    /// </summary>
    protected SceneLoad? Start(bool dueNextFrame)
    {
        try
        {
            var load =
                bundle?.assetBundle?.Load<Node>(url) is { } template
                    ? Scenes.Load(sceneName, template, IsAdditive, dueNextFrame)
                : dueNextFrame ? Scenes.LoadAsync(sceneName, IsAdditive)
                : Scenes.Load(sceneName, IsAdditive);
            load.Completed += () => activated?.Invoke();
            return load;
        }
        catch (ArgumentException failure)
        {
            Log.Exception(failure);
            error = failure.Message;
            return null;
        }
    }
}

/// <summary>Changes the scene once its bundles have opened.</summary>
public sealed class SceneAssetAsyncRequest : SceneAssetRequest
{
    private SceneLoad? load;

    protected override float OwnProgress => load?.Progress ?? 0;

    internal override void Load()
    {
        OpenBundle(asynchronous: true);
        if (bundle is null)
            Advance();
    }

    protected override bool Advance()
    {
        if (loadState == LoadState.LoadAssetBundle && BundlesAreOpen())
        {
            load = Start(dueNextFrame: true);
            loadState = LoadState.LoadAsset;
        }
        if (loadState == LoadState.LoadAsset && load is not { IsDone: false })
            loadState = LoadState.Loaded;
        return error != "" || loadState == LoadState.Loaded;
    }
}
