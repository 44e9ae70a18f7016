namespace Framework;

// First-view pop-ups queue, and only the head is shown. All others stack. The backdrop lies under the top one.
public sealed partial class UIManager
{
    private readonly List<UIBase> _popShowUICacheList = [];
    private readonly List<UIBase> _popStackCacheList = [];
    private readonly Stack<UIPopStackInfo> _uiPopFormStack = [];

    private Node Backdrop => _uicanvasRoot.popMask.Node;
    private UIBase? QueueHead => _popShowUICacheList.FirstOrDefault();

    /// <summary>How many first-view pop-ups are shown or waiting.</summary>
    public int GetPopUpCount() => _popShowUICacheList.Count;

    /// <summary>Shows or hides the backdrop.</summary>
    public void CloseMask(bool isShow) => Backdrop.Active = isShow;

    /// <summary>Puts a pop-up on top, with the backdrop directly beneath it.</summary>
    public void ResetPopMask(UIBase window)
    {
        if (!Backdrop.Active)
        {
            Backdrop.Active = true;
            EventCenter.Broadcast(EventMsgType.BackGroundMove, true);
        }
        RaiseOverBackdrop(window);
    }

    /// <summary>Shows the head of the queue, if there is one.</summary>
    public void ShowPopCache()
    {
        if (QueueHead is { } head)
            EnterPopUp(head);
    }

    /// <summary>After a pop-up has gone: moves the backdrop under the next one, or takes it away.</summary>
    public void MaskClose()
    {
        ForgetDestroyedPopUps();
        if (_popStackCacheList is [.., var top])
        {
            RaiseOverBackdrop(top);
            return;
        }
        Backdrop.SetAsFirstSibling();
        if (QueueHead is { } head)
            head.Node.SetAsLastSibling();
        else
            Backdrop.Active = false;
    }

    public void CloseAllUIToPopShow()
    {
        foreach (var window in _popStackCacheList.ToArray())
            ClosePopUp(window);
        var queued = _popShowUICacheList.ToArray();
        _popShowUICacheList.Clear();
        foreach (var window in queued.Distinct())
            window.OnExit();
    }

    /// <summary>Opens the pop-up that was set aside last, unless others are queued.</summary>
    public void PopUIForm()
    {
        if (QueueHead is null && _uiPopFormStack.TryPop(out var waiting))
            ShowUIForms(waiting.UIBaseName, waiting.UIData);
    }

    private void ShowPopUp(UIBase window)
    {
        ForgetDestroyedPopUps();
        if (window == QueueHead || _popStackCacheList.Contains(window))
        {
            window.OnShow();
            return;
        }
        (window.isFirstView ? _popShowUICacheList : _popStackCacheList).Add(window);
        if (!window.isFirstView || window == QueueHead)
            EnterPopUp(window);
        else
            window.closed = false; // It can be called off while it waits.
    }

    private void ClosePopUp(UIBase window)
    {
        if (_popStackCacheList.Remove(window))
        {
            window.OnExit();
        }
        else if (window == QueueHead)
        {
            window.OnExit();
            _popShowUICacheList.Remove(window);
            ShowPopCache();
        }
        else
        {
            _popShowUICacheList.RemoveAll(waiting => waiting == window);
        }
    }

    private void EnterPopUp(UIBase window)
    {
        ResetPopMask(window);
        window.OnEnter();
    }

    private void RaiseOverBackdrop(UIBase window)
    {
        Backdrop.SetAsLastSibling();
        window.Node.SetAsLastSibling();
    }

    private void ForgetDestroyedPopUps()
    {
        _popStackCacheList.RemoveAll(static window => !window.IsAlive());
        _popShowUICacheList.RemoveAll(static window => !window.IsAlive());
    }
}
