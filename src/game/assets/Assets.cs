namespace arko;

/// <summary>
/// The game's one loader: finds assets through the catalogue, shares them by reference count, and unloads on demand
/// those that nobody holds. The component only drives the requests from frame to frame.
/// </summary>
public sealed partial class Assets : Component
{
    public const string AssetBundles = Resources.FolderName;
    public const string ManifestAsset = "Assets/Manifest.asset";
    public const string Extension = BundleFormat.Extension;

    /// <summary>Assets always come from bundles.</summary>
    public const bool runtimeMode = true;

    private const string LogPrefix = "[Assets]";
    private const string LoadingWindow = "UILoadingView";
    private const float CoverSeconds = 0.1f;

    private static readonly Dictionary<string, AssetRequest> _assets = [];
    private static readonly List<AssetRequest> _loadingAssets = [];
    private static readonly List<AssetRequest> _unusedAssets = [];
    private static bool _sweepAgain;

    public static string basePath { get; set; } = "";
    public static string dataPath { get; private set; } = "";

    /// <summary>A bundle in this folder is read in place of the shipped one. Ends with a separator.</summary>
    public static string updatePath { get; set; } = "";

    /// <summary>Starts opening the catalogue. Nothing but built-in resources loads until the request is done.</summary>
    public static ManifestRequest Initialize()
    {
        if (Node.FindFirst<Assets>() is null)
            new Node(nameof(Assets)) { Persistent = true }.Add<Assets>();

        var host = World.Current.Host;
        if (basePath == "")
            basePath = host.StreamingFolder;
        if (updatePath == "")
            updatePath = host.DataFolder + Path.DirectorySeparatorChar;
        dataPath = Path.Combine(basePath, AssetBundles) + Path.DirectorySeparatorChar;
        Resources.Library.OverrideFolder = updatePath;

        Clear();
        LogInfo(
            $"Initialize with: runtimeMode={runtimeMode}\nbasePath：{basePath}\nupdatePath={updatePath}\ndataPath{dataPath}"
        );
        var request = new ManifestRequest { url = ManifestAsset };
        AddAssetRequest(request);
        return request;
    }

    /// <summary>Loads an asset for good. A template loads as a <see cref="Node"/> or as a component of its root.</summary>
    public static T? LoadAsset<T>(string path)
        where T : class => LoadAsset<T>(path, out _);

    /// <summary>Loads an asset, which stays loaded until <paramref name="request"/> is released.</summary>
    public static T? LoadAsset<T>(string path, out AssetRequest? request)
        where T : class
    {
        request = LoadAsset(path, typeof(T), asynchronous: false);
        var asset = request?.As<T>();
        if (asset is null)
            LogError($"资源加载的asset为空 请检查! AssetsPath:{path} Type:{typeof(T).Name}");
        return asset;
    }

    /// <summary>Loads an asset for as long as <paramref name="holder"/> lives; without one, for good.</summary>
    public static T? LoadAsset<T>(string path, Entity? holder)
        where T : class
    {
        var asset = LoadAsset<T>(path, out var request);
        if (holder is not null && request is not null)
            HandOver(request, holder);
        return asset;
    }

    public static AssetRequest? LoadAssetAsync(string path, Type type) => LoadAsset(path, type, asynchronous: true);

    /// <summary>A new copy of a template, as its <see cref="Node"/> or as a component of that.</summary>
    public static T? InstantiateAssets<T>(string path, Node? parent = null)
        where T : class => InstantiateAssets<T>(path, out _, parent);

    public static T? InstantiateAssets<T>(string path, out AssetRequest? request, Node? parent = null)
        where T : class
    {
        request = LoadAsset(path, typeof(Node), asynchronous: false);
        if (request?.As<Node>() is { } template && (template as T ?? template.Get<T>()) is not null)
        {
            // The copy holds its template: once it is destroyed, the template may go.
            var copy = Node.Instantiate(template, parent);
            HandOver(request, copy);
            return copy as T ?? copy.Get<T>();
        }
        request?.Release();
        LogError($"加载的Assets为空 path:{path}");
        return null;
    }

    /// <summary>A new copy of a built-in template; needs no catalogue.</summary>
    public static Node? InstantiateGameObjectByResources(string path)
    {
        if (Resources.Load<Node>(path) is { } template)
            return Node.Instantiate(template);
        LogError($"InstantiateGameObject obj is null Path:{path}");
        return null;
    }

    public static void UnloadAsset(AssetRequest request) => request.Release();

    public static void UnLoadAssetList(IEnumerable<AssetRequest> requests)
    {
        foreach (var request in requests)
            request.Release();
    }

    /// <summary>Releases a request and, unless someone else holds it, unloads it on the next frame.</summary>
    public static void RemoveUnusedAsset(AssetRequest request)
    {
        request.Release();
        if (request.IsUnused() && _assets.Remove(request.url))
            _unusedAssets.Add(request);
    }

    /// <summary>Marks what nobody holds for unloading on the next frames.</summary>
    public static void RemoveUnusedAssets()
    {
        MoveUnused(_assets, _unusedAssets);
        MoveUnused(_bundles, _unusedBundles);
    }

    public static void RemoveAndUnloadUnused()
    {
        RemoveUnusedAssets();
        GC.Collect();
    }

    /// <summary>Frees what nobody holds behind the loading window, which hides the hitch.</summary>
    public static IEnumerator<Wait> RemoveAndUnloadBehindCover()
    {
        UIManager.Instance.ShowUIForms(LoadingWindow);
        yield return Wait.Seconds(CoverSeconds);
        RemoveAndUnloadUnused();
        UIManager.Instance.CloseUIForms(LoadingWindow);
    }

    protected override void Update() => UpdateRequests();

    /// <summary>Gives a load's hold to an object, once however often it asks.</summary>
    private static void HandOver(AssetRequest request, Entity holder)
    {
        if (!request.IsRequiredBy(holder))
            request.Require(holder);
        request.Release();
    }

    // An unloaded asset lets go of its bundle, and a bundle of those that it needs: each is swept up in the next frame,
    // until nothing more is freed.
    private static void UpdateRequests()
    {
        if (_sweepAgain)
        {
            _sweepAgain = false;
            RemoveUnusedAssets();
        }
        UpdateAssets();
        UpdateScenes();
        UpdateBundles();
    }

    private static void Clear()
    {
        ReplaceRunningScene(null);
        RemoveUnusedAssets();
        UpdateRequests();
        ClearCatalogue();
    }

    private static AssetRequest? LoadAsset(string path, Type type, bool asynchronous)
    {
        if (!Resolve(ref path))
            return null;
        if (_assets.TryGetValue(path, out var request))
        {
            if (!asynchronous)
                request.Hurry();
            _loadingAssets.Add(request);
        }
        else
            AddAssetRequest(request = CreateRequest(path, type, asynchronous));
        request.Retain();
        return request;
    }

    private static AssetRequest CreateRequest(string path, Type type, bool asynchronous)
    {
        if (!GetAssetBundleName(path, out var bundleName))
            return Web.IsAddress(path)
                ? new WebAssetRequest { url = path, assetType = type }
                : new AssetRequest { url = path, assetType = type };
        return asynchronous
            ? new BundleAssetAsyncRequest
            {
                url = path,
                assetType = type,
                assetBundleName = bundleName,
            }
            : new BundleAssetRequest
            {
                url = path,
                assetType = type,
                assetBundleName = bundleName,
            };
    }

    private static void AddAssetRequest(AssetRequest request)
    {
        _assets[request.url] = request;
        _loadingAssets.Add(request);
        request.Load();
    }

    private static void UpdateAssets()
    {
        Poll(_loadingAssets);
        UnloadDone(_unusedAssets, "UnloadAsset:");
    }

    // By index, because completion actions start further loads.
    private static void Poll<T>(List<T> loading)
        where T : AssetRequest
    {
        for (int i = 0, left = loading.Count; left > 0; left--)
        {
            if (loading[i].Update())
                i++;
            else
                loading.RemoveAt(i);
        }
    }

    private static void UnloadDone<T>(List<T> unused, string logText)
        where T : AssetRequest
    {
        for (var i = 0; i < unused.Count; i++)
        {
            if (!unused[i].isDone)
                continue;
            LogInfo(logText + unused[i].url);
            unused[i].Unload();
            unused.RemoveAt(i--);
            _sweepAgain = true;
        }
    }

    private static void MoveUnused<T>(Dictionary<string, T> held, List<T> unused)
        where T : AssetRequest
    {
        foreach (var (url, request) in held.Where(entry => entry.Value.IsUnused()).ToList())
        {
            held.Remove(url);
            unused.Add(request);
        }
    }

    private static void LogInfo(string text) => MyLog.Log(LogPrefix + text);

    private static void LogError(string text) => MyLog.LogError(LogPrefix + text);
}
