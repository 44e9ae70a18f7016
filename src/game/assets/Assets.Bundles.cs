/*
 * Opens bundles by name, shares one request per address, and counts the holds on it. LoadBundle
 * picks the variant and the folder, then reuses the listed request or has Open make one and loads
 * its dependencies. Open starts a request or queues it, and UpdateBundles starts queued ones,
 * polls those that are loading and unloads the unused.
 */
namespace arko;

public sealed partial class Assets
{
    internal const string NoBundleError = "assetBundle == null";

    private static readonly Dictionary<string, BundleRequest> _bundles = [];
    private static readonly List<BundleRequest> _loadingBundles = [];
    private static readonly List<BundleRequest> _unusedBundles = [];
    private static readonly Queue<BundleRequest> _toloadBundles = [];

    /// <summary>How many asynchronous bundle loads start in a frame; at 0 each starts when it is asked for.</summary>
    public static int MAX_BUNDLES_PERFRAME { get; set; }

    /// <summary>Opens a bundle and those that it needs, and holds it once for the caller.</summary>
    public static BundleRequest? LoadBundle(string bundleName) => LoadBundle(bundleName, asynchronous: false);

    public static BundleRequest? LoadBundleAsync(string bundleName) => LoadBundle(bundleName, asynchronous: true);

    /// <summary>
    /// Gives back one hold; the unloading itself is done from UpdateBundles.
    /// </summary>
    public static void UnloadBundle(BundleRequest request) => request.Release();

    /// <summary>
    /// A file in the update folder wins over the one in the data folder. The name is appended as it
    /// is, so both paths must bring their own separator.
    /// </summary>
    private static string GetDataPath(string bundleName) =>
        updatePath != "" && File.Exists(updatePath + bundleName) ? updatePath : dataPath;

    private static BundleRequest? LoadBundle(string bundleName, bool asynchronous)
    {
        if (string.IsNullOrEmpty(bundleName))
        {
            LogError("assetBundleName == null");
            return null;
        }
        bundleName = RemapVariantName(bundleName);
        var url = GetDataPath(bundleName) + bundleName;
        // Dependencies are loaded and held only when the bundle is first opened, so a repeated
        // call adds one hold to this bundle alone.
        if (_bundles.TryGetValue(url, out var request))
        {
            // The listed request may stem from an asynchronous call and still be waiting or
            // loading.
            if (!asynchronous)
                request.Hurry();
            _loadingBundles.Add(request);
        }
        else
        {
            // Listed before its dependencies, so that bundles which need each other do not recurse for ever.
            _bundles[url] = request = Open(url, asynchronous);
            foreach (var dependency in _bundleToDependencies.GetValueOrDefault(bundleName, []))
                request.dependencies.Add(LoadBundle(dependency, asynchronous)!);
        }
        request.Retain();
        return request;
    }

    private static BundleRequest Open(string url, bool asynchronous)
    {
        // An address on the web gets a web request even for a synchronous call, and with a limit
        // set it also waits in the queue.
        var request =
            Web.IsAddress(url) ? new WebBundleRequest { url = url }
            : asynchronous ? new BundleAsyncRequest { url = url }
            : new BundleRequest { url = url };
        if (MAX_BUNDLES_PERFRAME > 0 && request is BundleAsyncRequest or WebBundleRequest)
            _toloadBundles.Enqueue(request);
        else
            StartLoading(request);
        return request;
    }

    private static void StartLoading(BundleRequest request)
    {
        // A queued request may have been started meanwhile, and must not load twice.
        if (request.loadState == LoadState.Init)
            request.Load();
        _loadingBundles.Add(request);
        LogInfo($"LoadBundle: {request.url}");
    }

    private static void UpdateBundles()
    {
        // With a limit of 2 and five waiting, three calls start 2, 2 and 1. Those started here are
        // polled in the same call.
        for (var left = MAX_BUNDLES_PERFRAME; left > 0 && _toloadBundles.TryDequeue(out var request); left--)
            StartLoading(request);
        Poll(_loadingBundles);
        UnloadDone(_unusedBundles, "UnloadBundle: ");
    }
}
