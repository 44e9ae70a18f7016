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
    public LoadSceneMode loadSceneMode { get; init; }
    public string sceneName => Path.GetFileNameWithoutExtension(url);

    private bool IsAdditive => loadSceneMode == LoadSceneMode.Additive;

    internal override void Load()
    {
        OpenBundle(asynchronous: false);
        Start(Scenes.Load);
        loadState = LoadState.Loaded;
    }

    internal override void Unload()
    {
        if (IsAdditive && Scenes.IsLoaded(sceneName))
            Scenes.Unload(sceneName);
        base.Unload();
    }

    protected SceneLoad? Start(Func<string, bool, SceneLoad> load)
    {
        try
        {
            return load(sceneName, IsAdditive);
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
            load = Start(Scenes.LoadAsync);
            loadState = LoadState.LoadAsset;
        }
        if (loadState == LoadState.LoadAsset && load is not { IsDone: false })
            loadState = LoadState.Loaded;
        return error != "" || loadState == LoadState.Loaded;
    }
}
