/*
 * Opens and closes windows by name, tracking what is open differently for each kind. An opening
 * call has Prepare find or load the window and store its data, then branches on uiBaseType; a
 * closing call looks only among windows already loaded. Pop-ups go to their own queue and stack.
 * The dictionaries here, keyed by ClassName, record the other kinds except tutorials, which are
 * entered and hidden without being tracked.
 */
namespace Framework;

/// <summary>Opens, keeps and closes windows by their class names.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    private const string UnknownType = "未知的UI类型";

    private readonly Dictionary<string, UIBase> _showUICacheDic = [];
    private readonly Dictionary<string, UIBase> _showPageCacheDic = [];
    private readonly Dictionary<string, UIBase> _netWorkCacheDic = [];

    public T? ShowUIForms<T>(object? data = null, object? type = null)
        where T : UIBase => ShowUIForms(typeof(T).Name, data, type) as T;

    /// <summary>Opens a window by the rules of its kind. One that is open already is only redrawn.</summary>
    public UIBase? ShowUIForms(string name, object? data = null, object? type = null)
    {
        if (Prepare(name, data, type) is not { } window)
            return null;
        switch (window.uiBaseType)
        {
            case > UIBaseType.InDungeonBelowPop:
                MyLog.LogError(UnknownType);
                break;
            case UIBaseType.PopUp:
                ShowPopUp(window);
                break;
            case UIBaseType.Page:
                // Runs before the new page enters, so a page that is already open is hidden too
                // and then entered afresh.
                CloseUIToAllPage();
                EnterOnTop(window, _showPageCacheDic);
                break;
            case UIBaseType.Tutorial:
                if (_uicanvasRoot.tutorialRoot.Node.Children.Count == 0)
                    window.Node.SetParent(_uicanvasRoot.tutorialRoot.Node);
                window.OnEnter();
                break;
            case UIBaseType.NetWork:
                EnterOnTop(window, _netWorkCacheDic);
                break;
            default:
                ShowOnce(window);
                break;
        }
        return window;
    }

    public void CloseUIForms<T>()
        where T : UIBase => CloseUIForms(typeof(T).Name);

    /// <summary>Closes a window by the rules of its kind. One that is not open is left alone.</summary>
    public void CloseUIForms(string name)
    {
        if (Loaded(name) is not { } window)
            return;
        switch (window.uiBaseType)
        {
            case UIBaseType.Menu or > UIBaseType.InDungeonBelowPop:
                MyLog.LogError(UnknownType);
                break;
            case UIBaseType.PopUp:
                ClosePopUp(window);
                break;
            case UIBaseType.Tutorial:
            // Pages stay in their set after hiding, so the key means entered at least once, not
            // visible now. Without it the case falls to default, which finds nothing to remove.
            case UIBaseType.Page when _showPageCacheDic.ContainsKey(window.ClassName):
            case UIBaseType.NetWork when _netWorkCacheDic.ContainsKey(window.ClassName):
                window.OnHide();
                break;
            default:
                // Removing first means that a second close, even one made from within OnExit, does
                // nothing.
                if (_showUICacheDic.Remove(window.ClassName))
                    window.OnExit();
                break;
        }
    }

    /// <summary>Hides every page at once, without an exit animation.</summary>
    public void CloseUIToAllPage()
    {
        foreach (var page in _showPageCacheDic.Values.ToArray())
        {
            page.closed = true;
            page.Node.Active = false;
        }
    }

    private static void EnterOnTop(UIBase window, Dictionary<string, UIBase> set)
    {
        window.OnEnter();
        set[window.ClassName] = window;
        window.Node.SetAsLastSibling();
    }

    private void ShowOnce(UIBase window)
    {
        // Compares the instance, not just the key: a window reloaded after its old copy was
        // destroyed is not equal, so it replaces the stale entry and enters.
        if (_showUICacheDic.GetValueOrDefault(window.ClassName) == window)
        {
            window.OnShow();
            return;
        }
        // Recorded before OnEnter, so a window that closes itself while entering is found.
        _showUICacheDic[window.ClassName] = window;
        window.OnEnter();
    }
}
