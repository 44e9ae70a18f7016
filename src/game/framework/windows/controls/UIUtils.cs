/// <summary>Binds handlers to buttons and toggles, pauses all bound buttons for the guide, and moves widgets about.</summary>
public static class UIUtils
{
    private static readonly List<MyButton> PausedButtons = [];

    public static List<MyButton> buttonsCache { get; } = [];
    public static List<MyToggle> togglesCache { get; } = [];

    /// <summary>Makes this the button's only handler.</summary>
    public static void ButtonAddListener(MyButton? button, Action? action)
    {
        if (!button.IsAlive() || action is null)
        {
            MyLog.LogError("btn or func is null!!");
            return;
        }
        button.ClearHandlers();
        button.Clicked += action;
        button.clickAction = action;
        Register(buttonsCache, button);
    }

    public static void ButtonAddListener(MyButton? button, Action<MyButton>? action) =>
        ButtonAddListener(button, action is null ? null : new Action(() => action(button!)));

    public static void ButtonRemoveListener(MyButton? button)
    {
        if (button.IsAlive())
            button.ClearHandlers();
        else
            MyLog.LogError("btn is null!!");
    }

    /// <summary>Lights one of a window's tabs, which then takes no taps, and dims the others.</summary>
    public static void SelectTab(MyButton selected, params ReadOnlySpan<MyButton> tabs)
    {
        foreach (var tab in tabs)
        {
            if (tab == selected)
                tab.SelectedClick();
            else
                tab.AllowClick();
        }
    }

    /// <summary>Makes this the toggle's only handler.</summary>
    public static void ToggleAddListener(MyToggle? toggle, Action<bool>? action)
    {
        if (!toggle.IsAlive() || action is null)
        {
            MyLog.LogError("toggle or func is null!!");
            return;
        }
        toggle.ClearHandlers();
        toggle.Changed += action;
        Register(togglesCache, toggle);
    }

    /// <summary>Pauses every bound button that can be clicked at present.</summary>
    public static void TutorialPauseAllButtonClick()
    {
        MyLog.Log($"TutorialPauseAllButtonClick buttonsCache Count:{buttonsCache.Count}");
        PausedButtons.Clear();
        PausedButtons.AddRange(
            buttonsCache.Where(button =>
                button.IsAlive()
                && button is { selfInteractable: true, selfSelectedState: false, Node.ActiveInHierarchy: true }
            )
        );
        PausedButtons.ForEach(button => button.PauseClick());
    }

    /// <summary>Releases the buttons that <see cref="TutorialPauseAllButtonClick"/> paused.</summary>
    public static void TutorialAllowAllButtonClick()
    {
        foreach (var button in PausedButtons.Where(button => button.IsAlive() && !button.selfSelectedState))
            button.AllowClick();
        PausedButtons.Clear();
    }

    public static void TransSetParent(Transform? transform, Transform? target, bool worldPositionStays = false)
    {
        if (transform is null || target is null)
            MyLog.LogError("trans or target is null!! please check");
        else
            transform.Node.SetParent(target.Node, worldPositionStays);
    }

    public static void TransSetParent(Node? node, Node? parent, bool worldPositionStays = false)
    {
        if (node.IsAlive() && parent.IsAlive())
            node.SetParent(parent, worldPositionStays);
        else
            MyLog.LogError($"{nameof(TransSetParent)}: the node or its new parent is missing.");
    }

    public static void SetFXEffectToEffectLayer(Node? effect)
    {
        if (effect.IsAlive())
            effect.SetParent(UIRoot.Instance.effectRoot.Node);
        else
            MyLog.LogError("SetFXEffectToEffectLayer  obj  is null!");
    }

    public static void ChangeSpriteToImage(Image? image, Sprite? sprite)
    {
        if (!image.IsAlive())
            MyLog.LogError("Change Image image is null~~");
        else if (sprite is null)
            MyLog.LogError("Change Image sprite is null~~");
        else
            image.Sprite = sprite;
    }

    public static void TransformReset(Node node) => TransformReset(node.Transform);

    public static void TransformReset(Transform transform) =>
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (Vector2.Zero, 0, Vector2.One);

    /// <summary>The children are gone from the parent at once, and destroyed at the end of the frame.</summary>
    public static void ClearAllChildren(Transform? parent)
    {
        while (parent?.Node.Children is [.., var child] && child.IsAlive())
        {
            child.Destroy();
            child.Active = false;
            child.SetParent(null);
        }
    }

    // Lists rebuild their cells all the time, so dead widgets are dropped whenever a new one joins.
    private static void Register<T>(List<T> registry, T widget)
        where T : Component
    {
        if (registry.Contains(widget))
            return;
        registry.RemoveAll(static known => !known.IsAlive());
        registry.Add(widget);
    }
}
