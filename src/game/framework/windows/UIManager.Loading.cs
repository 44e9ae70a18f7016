using System.Text.Json;
using arko;

namespace Framework;

// A window is made on first use and then kept for the rest of the process.
public sealed partial class UIManager
{
    private readonly Dictionary<string, UIBase> _allUICacheDic = [];
    private readonly Dictionary<string, UIBase> _pageCacheDic = [];
    private UIRoot _uicanvasRoot = null!;

    /// <summary>The path of each window's template, by class name.</summary>
    public Dictionary<string, string> UIPathDic { get; set; } = [];

    /// <summary>Makes the canvas and reads the window table.</summary>
    public void Init()
    {
        MyLog.LogColor("UIManager 初始化", DebugColorType.Yellow);
        Assets.InstantiateGameObjectByResources(ConstDefine.UICanvas);
        _uicanvasRoot = UIRoot.Instance;
        UIPathDic = ReadWindowTable();
        NetWorkMgr.Instance.IsCanLoading = true;
    }

    /// <summary>The window, open or not. It is loaded if need be.</summary>
    public T? GetUIForm<T>()
        where T : UIBase => GetUIBase(typeof(T).Name) as T;

    public UIBase? GetUIBase(string name) => Loaded(name) ?? LoadUIForm(name);

    /// <summary>Loads a window and leaves it hidden.</summary>
    public void PreloadUIForms<T>(object? data = null, object? type = null)
        where T : UIBase => Prepare(typeof(T).Name, data, type)?.Node.Active = false;

    /// <summary>Starts to load a window's template without making the window.</summary>
    public AssetRequest? LoadUIBaseAsync<T>()
        where T : UIBase => PathOf(typeof(T).Name) is { } path ? Assets.LoadAssetAsync(path, typeof(Node)) : null;

    /// <summary>Opens a copy of a window that the manager neither tracks nor closes.</summary>
    /// <param name="isPage">Keeps the copy, and opens the same one next time.</param>
    public T? ShowUntracked<T>(Transform? parent, object? data = null, bool isPage = false)
        where T : UIBase
    {
        var name = typeof(T).Name;
        var window = isPage ? _pageCacheDic.GetValueOrDefault(name).IfAlive() : null;
        if (window is null && (window = Instantiate(name)) is { uiBaseType: UIBaseType.NonFixed })
            UIUtils.TransSetParent(window.Transform, parent, false);
        if (window is null)
        {
            MyLog.LogError("加载的baseView 为空！");
            return null;
        }
        if (isPage)
            _pageCacheDic[name] = window;
        (window.data, window.myName) = (data, name);
        window.OnEnter();
        return window as T;
    }

    private static Dictionary<string, string> ReadWindowTable()
    {
        try
        {
            if (JsonUtil.ReadJsonFileToDictionary(ConstDefine.UIConfig) is { } table)
                return table;
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            MyLog.LogWarning(exception.Message);
        }
        MyLog.LogError("UIConfig.json加载有误 请检查!!");
        return [];
    }

    private UIBase? Loaded(string name) => _allUICacheDic.GetValueOrDefault(name).IfAlive();

    private UIBase? Prepare(string name, object? data, object? type)
    {
        if (GetUIBase(name) is not { } window)
        {
            MyLog.LogError($"加载的UI不存在 请检查:{name}");
            return null;
        }
        (window.data, window.myName, window.type) = (data, name, type);
        return window;
    }

    private UIBase? LoadUIForm(string name)
    {
        if (Instantiate(name) is not { } window)
            return null;
        UISafeAreaFitter.Fit(window.Transform);
        window.Node.Active = false;
        window.Node.SetParent(_uicanvasRoot.LayerOf(window.uiBaseType)?.Node);
        _allUICacheDic[name] = window;
        window.InitDoneAction();
        return window;
    }

    private UIBase? Instantiate(string name)
    {
        var path = PathOf(name);
        if (path is null || Assets.InstantiateAssets<Node>(path, out var request) is not { } node)
        {
            MyLog.LogError($"No window was made of the template '{path}' for {name}.");
            return null;
        }
        if (node.Get<UIBase>() is not { } window)
        {
            MyLog.LogError($"UIBase is null! 请先确认窗体预设对象上是否加载了UIBase的子类脚本！ UIBaseName:{name}");
            node.Destroy();
            return null;
        }
        window.assetRequest = request;
        return window;
    }

    private string? PathOf(string name)
    {
        if (UIPathDic.GetValueOrDefault(name) is { Length: > 0 } path)
            return path;
        MyLog.LogError($"加载的UI路径为空  UIName:{name}");
        return null;
    }
}
