/// <summary>A badge that shows one counter of the red-dot tree, as a number or as a plain dot.</summary>
public sealed class ReddotUI : Component
{
    [Authored]
    public string Path = "";

    /// <summary>Shows the number instead of the dot.</summary>
    [Authored]
    public bool hasValue = true;

    /// <summary>The number. Its parent is the badge that comes and goes.</summary>
    [Authored]
    public Label? txt;

    [Authored]
    public Image? sign;

    /// <summary>Off for a cell whose code sets the path and registers it.</summary>
    [Authored]
    public bool registerAwake = true;

    private TreeNode? node;

    /// <summary>Follows <see cref="Path"/> from now on, in place of any path that it followed before.</summary>
    public void RegisterPath()
    {
        UnRegisterPath();
        node = RedDotController.Instance.AddListener(Path, RedDotCallback);
        SetDisplay(node!.Value);
    }

    public void UnRegisterPath()
    {
        node?.RemoveListener(RedDotCallback);
        node = null;
    }

    public void SetDisplay(int value)
    {
        txt?.Text = $"{value}";
        (hasValue ? txt?.Node.Parent : sign?.Node)?.Active = value > 0;
    }

    protected override void OnCreate()
    {
        if (registerAwake)
            RegisterPath();
    }

    protected override void OnDestroy() => UnRegisterPath();

    private void RedDotCallback(int value)
    {
        MyLog.Log($"红点刷新，路径:{Path},当前帧数:{Time.Frame},值:{value}");
        SetDisplay(value);
    }
}
