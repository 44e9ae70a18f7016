/*
 * Drives a manual test of picture loading by reference count. OnStart fills the dropdown with the
 * catalogue's paths and connects the buttons. Loading runs in a routine that starts requests
 * through LoadSprite, waits until they are done, and passes them to OnCompleted, which shows a
 * copy of the template or drops a failed request. Requests and copies pile up in two lists until
 * OnUnload destroys the copies and gives the holds back.
 */
using arko;

/// <summary>A developer's screen that loads the catalogue's pictures, shows them, and lets go of them again.</summary>
public sealed class GameAtlasLoad : Component
{
    [Authored]
    public Dropdown dropdown = null!;

    /// <summary>Each picture is shown by a copy of this, beside it.</summary>
    [Authored]
    public Image temp = null!;

    [Authored]
    public Button loadButton = null!;

    [Authored]
    public Button loadAllButton = null!;

    [Authored]
    public Button unloadButton = null!;

    private readonly List<Node> _gos = [];
    /// <summary>
    /// One entry for each hold taken. A picture loaded twice is listed twice, because
    /// LoadAssetAsync retains the shared request at each call, so releasing entry by entry balances
    /// the count.
    /// </summary>
    private readonly List<AssetRequest> _allRequests = [];
    private string[] _assets = [];
    private int _optionIndex;

    public void OnDropdown(int index) => _optionIndex = index;

    public void OnLoad()
    {
        if (_assets.Length > 0 && IsPicture(_assets[_optionIndex]))
            StartRoutine(LoadOne(_assets[_optionIndex]));
    }

    public void OnLoadAll()
    {
        MyLog.Log($"总资源长度：{_assets.Length}");
        StartRoutine(LoadRest());
    }

    public void OnUnload()
    {
        // A load still under way would show, and might release, a request that is given back here.
        StopAllRoutines();
        _optionIndex = 0;
        foreach (var copy in _gos)
            copy.Destroy();
        _gos.Clear();
        Assets.UnLoadAssetList(_allRequests);
        _allRequests.Clear();
    }

    public void OnCompleted(AssetRequest request)
    {
        if (request.error != "")
        {
            // Releases only if the entry was still listed, so that OnUnload cannot give the same
            // hold back again.
            if (_allRequests.Remove(request))
                request.Release();
            return;
        }
        var copy = Node.Instantiate(temp, temp.Node.Parent);
        copy.Node.Active = true;
        copy.Node.Name = Path.GetFileNameWithoutExtension(request.url);
        copy.Sprite = request.As<Sprite>();
        copy.Enabled = copy.Sprite is not null;
        _gos.Add(copy.Node);
    }

    protected override void OnStart()
    {
        _assets = Assets.GetAllAssetPaths();
        dropdown.SetOptions(_assets);
        dropdown.Changed += OnDropdown;
        loadButton.Clicked += OnLoad;
        loadAllButton.Clicked += OnLoadAll;
        unloadButton.Clicked += OnUnload;
    }

    private static bool IsPicture(string path) => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    private AssetRequest LoadSprite(string path)
    {
        var request = Assets.LoadAssetAsync(path, typeof(Sprite))!;
        _allRequests.Add(request);
        return request;
    }

    private IEnumerator<Wait> LoadOne(string path)
    {
        var request = LoadSprite(path);
        yield return Wait.For(request);
        OnCompleted(request);
    }

    private IEnumerator<Wait> LoadRest()
    {
        // ToList runs the query once. Left lazy, it would call LoadSprite again on each pass of
        // the wait below and take further holds.
        var started = _assets.Skip(_optionIndex).Where(IsPicture).Select(LoadSprite).ToList();
        while (!started.TrueForAll(request => request.isDone))
            yield return Wait.Frame;

        MyLog.Log($"异步读取成功，展示资源!, 资源数量：{_allRequests.Count}");
        // Walks a copy, because OnCompleted removes a failed request from the list itself.
        foreach (var request in _allRequests.ToList())
        {
            OnCompleted(request);
            if (request.error == "")
                continue;
            MyLog.LogError($"读取资源错误：{request.error}");
            break;
        }
    }
}
