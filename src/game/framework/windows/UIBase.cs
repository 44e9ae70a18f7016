using arko;

namespace Framework;

/// <summary>The base of every window. <see cref="UIManager"/> decides when it enters and exits; this does both.</summary>
public abstract class UIBase(UIBaseType uiBaseType = UIBaseType.Normal) : Component
{
    internal const string Enter = "OnEnter";
    private const string Exit = "OnExit";

    [Authored]
    public UIBaseType uiBaseType = uiBaseType;

    /// <summary>For a pop-up: it waits for its turn instead of stacking.</summary>
    [Authored]
    public bool isFirstView;

    public AssetRequest? assetRequest;

    /// <summary>The arguments of the last call that opened the window.</summary>
    public object? data,
        type;

    public string myName = "";
    public bool isClosing;
    public bool closed;
    public Action? onEnteredAction;
    public Action? onClosedAction;

    protected Animator? animator;

    private Routine? enterWait;
    private Routine? exitWait;
    private bool shown;

    internal string ClassName => GetType().Name;

    /// <summary>Redraws the window from its data.</summary>
    public abstract void Refresh();

    /// <summary>Stores the window in its controller, if it has one.</summary>
    public virtual void SetViewToControl() { }

    /// <summary>Called once, when the manager has loaded the window.</summary>
    public virtual void InitDoneAction() { }

    public virtual void OnEnter()
    {
        var root = UIRoot.Instance;
        root.OpenMask.Active = true;
        // A window that fails to draw must not leave the mask over the whole screen.
        Log.Guard(static window => window.OnShow(), this);
        AudioManager.Instance.PlayBGM(myName);
        enterWait = Play(Enter, "Enter", enterWait, OnShowed);
        root.popMask.Node.Get<Animator>()?.SetTrigger(Enter);
    }

    public virtual void OnExit()
    {
        if (!shown && !Node.Active)
            return;
        OnClosing();
        exitWait = Play(Exit, "Exit", exitWait, OnClosed);
    }

    /// <summary>Shows and redraws the window, calling off an exit that is under way.</summary>
    public virtual void OnShow()
    {
        if (exitWait is { IsDone: false })
        {
            exitWait.Stop();
            animator?.SetTrigger(Enter);
        }
        (isClosing, closed, shown) = (false, false, true);
        MyLog.Log($"{ClassName}  OnShow");
        Node.Active = true;
        Refresh();
    }

    public virtual void OnHide() => Node.Active = false;

    /// <summary>The enter animation has ended.</summary>
    public virtual void OnShowed()
    {
        UIRoot.Instance.OpenMask.Active = false;
        onEnteredAction?.Invoke();
    }

    /// <summary>The exit animation is about to start.</summary>
    public virtual void OnClosing() => isClosing = true;

    /// <summary>The exit animation has ended.</summary>
    public virtual void OnClosed()
    {
        (isClosing, closed, shown, exitWait) = (false, true, false, null);
        UIRoot.Instance.OpenMask.Active = false;
        MyLog.Log($"{ClassName}  OnClosed");
        OnHide();
        onClosedAction?.Invoke();
        if (uiBaseType == UIBaseType.PopUp)
            UIManager.Instance.MaskClose();
    }

    /// <summary>Asks the manager to close this window.</summary>
    public virtual void CloseUIBase()
    {
        if (isClosing)
            Log.Info($"UI{ClassName}正在关闭...");
        else if (closed)
            Log.Info($"UI{ClassName}已关闭...");
        else
            UIManager.Instance.CloseUIForms(ClassName);
    }

    /// <summary>The manager loads the window afresh on its next use.</summary>
    public void DestroySelf() => Node.Destroy();

    protected override void OnCreate()
    {
        SetViewToControl();
        animator = Node.Get<Animator>();
    }

    // A free job on real time: windows open and close while the game is paused or their canvas is off.
    private static IEnumerator<Wait> OnPlayAnimationEnd(float seconds, Action step)
    {
        yield return Wait.Frame;
        yield return Wait.RealSeconds(seconds);
        step();
    }

    private Routine Play(string trigger, string clip, Routine? earlier, Action step)
    {
        if (animator is null)
            MyLog.LogWarning($"{myName}UI动画未赋值！");
        animator?.SetTrigger(trigger);
        if (earlier is { IsDone: false })
        {
            MyLog.Log($"{ClassName}  {clip} wait stopped");
            earlier.Stop();
        }
        return Jobs.Start(OnPlayAnimationEnd(animator?.Find(clip)?.Length ?? 0, step));
    }
}
