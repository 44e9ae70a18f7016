namespace arko;

public sealed partial class Assets
{
    private static readonly List<SceneAssetRequest> _scenes = [];
    private static SceneAssetRequest? _runningScene;

    public static SceneAssetAsyncRequest? LoadSceneAsync(string path, bool additive = false)
    {
        if (!Resolve(ref path))
            return null;
        var request = new SceneAssetAsyncRequest
        {
            url = path,
            assetBundleName = _assetToBundles.GetValueOrDefault(path),
            loadSceneMode = additive ? LoadSceneMode.Additive : LoadSceneMode.Single,
        };
        if (!additive)
            ReplaceRunningScene(request);
        request.Load();
        request.Retain();
        _scenes.Add(request);
        LogInfo($"LoadScene:{path}");
        return request;
    }

    public static void UnloadScene(SceneAssetRequest request) => request.Release();

    private static void ReplaceRunningScene(SceneAssetRequest? next)
    {
        _runningScene?.Release();
        _runningScene = next;
    }

    private static void UpdateScenes()
    {
        for (var i = 0; i < _scenes.Count; i++)
        {
            var scene = _scenes[i];
            if (scene.Update() || !scene.IsUnused())
                continue;
            _scenes.RemoveAt(i--);
            LogInfo($"UnloadScene:{scene.url}");
            scene.Unload();
            RemoveUnusedAssets();
        }
    }
}
