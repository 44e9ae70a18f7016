/*
 * Starts scene loads and keeps their requests until they are unused. LoadScene resolves the path,
 * builds the request, loads it and holds it once, and UpdateScenes later advances each request and
 * unloads those that nobody holds. One scene at a time counts as the running one; additive scenes
 * leave it alone.
 */
namespace arko;

public sealed partial class Assets
{
    private static readonly List<SceneAssetRequest> _scenes = [];
    private static SceneAssetRequest? _runningScene;

    public static SceneAssetAsyncRequest? LoadSceneAsync(string path, bool additive = false) =>
        (SceneAssetAsyncRequest?)LoadScene(path, additive, asynchronous: true);

    /// <summary>Opens the scene's bundle at once and changes the scene at the end of this frame.</summary>
    public static SceneAssetRequest? LoadScene(string path, bool additive = false) =>
        LoadScene(path, additive, asynchronous: false);

    private static SceneAssetRequest? LoadScene(string path, bool additive, bool asynchronous)
    {
        if (!Resolve(ref path))
            return null;
        // The bundle name is null for a path that the catalogue lacks.
        var (bundleName, mode) = (
            _assetToBundles.GetValueOrDefault(path),
            additive ? LoadSceneMode.Additive : LoadSceneMode.Single
        );
        SceneAssetRequest request = asynchronous
            ? new SceneAssetAsyncRequest
            {
                url = path,
                assetBundleName = bundleName,
                loadSceneMode = mode,
            }
            : new SceneAssetRequest
            {
                url = path,
                assetBundleName = bundleName,
                loadSceneMode = mode,
            };
        // The old scene loses its hold before the new one loads, but is unloaded only in
        // UpdateScenes.
        if (!additive)
            ReplaceRunningScene(request);
        request.Load();
        // For a scene that is not additive, ReplaceRunningScene gives this hold back when the next
        // one comes.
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
            // Stepping back keeps the scene that slides into this place from being skipped.
            _scenes.RemoveAt(i--);
            LogInfo($"UnloadScene:{scene.url}");
            scene.Unload();
            RemoveUnusedAssets();
        }
    }
}
