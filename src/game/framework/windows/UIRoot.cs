/// <summary>The canvas that holds every window: its layers, and the masks that lie between them.</summary>
public sealed class UIRoot : MonoSingleton<UIRoot>
{
    /// <summary>Swallows the pointer while a window enters.</summary>
    [Authored]
    public Node OpenMask = null!;

    /// <summary>Hides the lobby from a new player on the way into the first run.</summary>
    [Authored]
    public Node BeginnerMask = null!;

    /// <summary>The backdrop beneath the top pop-up.</summary>
    [Authored]
    public Transform popMask = null!;

    [Authored]
    public Canvas canvas = null!;

    /// <summary>The lobby's layers, which are off during a run.</summary>
    [Authored]
    public Transform normalRoot = null!,
        fixedRoot = null!,
        menuRoot = null!,
        pageRoot = null!,
        gameRoot = null!;

    /// <summary>The layers that are always on.</summary>
    [Authored]
    public Transform popupRoot = null!,
        tutorialRoot = null!,
        netWorkRoot = null!,
        effectRoot = null!,
        inDungeonRoot = null!;

    public void EnableNormalAndFixedCanvas(bool enable) => normalRoot.Node.Active = fixedRoot.Node.Active = enable;

    public void EnablePageCanvas(bool enable) => pageRoot.Node.Active = enable;

    public void EnableMenuCanvas(bool enable) => menuRoot.Node.Active = enable;

    public void EnableGameCanvas(bool enable) => gameRoot.Node.Active = enable;

    /// <summary>Switches the lobby's layers off on entering a run, and on again on leaving it.</summary>
    public void HideCanvasInDungeon(bool enter)
    {
        EnableNormalAndFixedCanvas(!enter);
        EnableMenuCanvas(!enter);
        EnableGameCanvas(!enter);
        EnablePageCanvas(!enter);
    }

    /// <summary>From pixels, counted from the bottom left, to a distance from the middle of the canvas.</summary>
    public Vector2 GetUIPosFromMousePos(float x, float y) =>
        (new Vector2(x, y) - canvas.Transform.Size / 2) * canvas.Transform.Scale;

    internal Transform? LayerOf(UIBaseType type) =>
        type switch
        {
            UIBaseType.Normal => normalRoot,
            UIBaseType.Fixed => fixedRoot,
            UIBaseType.PopUp => popupRoot,
            UIBaseType.Menu => menuRoot,
            UIBaseType.Page => pageRoot,
            UIBaseType.Tutorial => tutorialRoot,
            UIBaseType.NetWork => netWorkRoot,
            UIBaseType.Game => gameRoot,
            UIBaseType.Effect => effectRoot,
            UIBaseType.InDungeonBelowPop => inDungeonRoot,
            _ => null,
        };

    protected override void OnCreate()
    {
        base.OnCreate();
        MyLog.LogColor("UIRoot 初始化", DebugColorType.Yellow);
        Node.Persistent = true;
    }

    protected override void OnStart()
    {
        EnableNormalAndFixedCanvas(true);
        EnablePageCanvas(true);
    }
}
