/// <summary>The game's button: it makes a sound, and swallows clicks while it is paused or selected.</summary>
public sealed class MyButton : Button
{
    private const string ClickSound = "UI_Btn2";
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Whether pausing and selecting also change the look.</summary>
    [Authored]
    public bool UsedBtnExpand;

    [Authored]
    public Sprite? _DisableSprite,
        _SelectedSprite;

    /// <summary>Tints a paused button that has no sprite for that state.</summary>
    [Authored]
    public Color _DisableColor = Grey;

    /// <summary>For the labels on the button's own children: clickable, selected and paused.</summary>
    [Authored]
    public Color _DefeatTextColor = Grey,
        _SelectedTextColor = Grey,
        _DisableTextColor = Grey;

    /// <summary>Played on becoming selected.</summary>
    [Authored]
    public ClipPlayer? _Animation;

    /// <summary>A clip of the button's animator, played on every click.</summary>
    [Authored]
    public string? clip;

    /// <summary>Whether <see cref="EventMsgType.ClickedEvent"/> pauses and releases the button.</summary>
    [Authored]
    public bool isAddListener;

    /// <summary>Despite the name, setting this leaves out the usual click sound.</summary>
    [Authored]
    public bool isPlayDefaultClip;

    /// <summary>The sound that takes the usual one's place; empty for silence.</summary>
    [Authored]
    public string customAudioClip = "";

    public bool selfInteractable = true;
    public bool selfSelectedState;
    public Action? clickAction;

    private (Sprite? Sprite, Color Color)? sourceLook;

    public Image? selfImage => Node.Get<Image>();

    public void AllowClick()
    {
        (selfInteractable, selfSelectedState) = (true, false);
        if (UsedBtnExpand)
            Restyle(SourceLook().Sprite, SourceLook().Color, _DefeatTextColor);
    }

    public void PauseClick()
    {
        selfInteractable = false;
        if (UsedBtnExpand)
            Restyle(_DisableSprite, _DisableSprite is null ? _DisableColor : null, _DisableTextColor);
    }

    public void SelectedClick()
    {
        (selfInteractable, selfSelectedState) = (true, true);
        if (!UsedBtnExpand)
            return;
        _Animation?.Play();
        Restyle(_SelectedSprite, Color.White, _SelectedTextColor);
    }

    /// <summary>Pauses the button and shows that its job is done.</summary>
    public void NotClick_Done(Sprite? sprite)
    {
        selfInteractable = false;
        SourceLook();
        Target?.Sprite = sprite;
    }

    public void OnMoveBackGroundClicked(bool moveClicked)
    {
        if (moveClicked)
        {
            AllowClick();
            return;
        }
        ClearPress();
        PauseClick();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // The second tap of a double one must not act on a window that the first has closed.
        if (Node.GetInParents<UIBase>() is { isClosing: true })
            return;
        if ((isPlayDefaultClip ? customAudioClip.Trim() : ClickSound) is { Length: > 0 } sound)
            AudioManager.Instance.PlayShortSound(sound);
        if (clip is not null)
            Node.Get<Animator>()?.Play(clip);
        if (selfInteractable && !selfSelectedState)
            base.OnPointerClick(pointer);
    }

    protected override void OnCreate()
    {
        SourceLook();
        if (isAddListener)
            EventCenter.AddListener<bool>(EventMsgType.ClickedEvent, OnMoveBackGroundClicked);
    }

    protected override void OnDestroy()
    {
        if (isAddListener)
            EventCenter.RemoveListener<bool>(EventMsgType.ClickedEvent, OnMoveBackGroundClicked);
    }

    // Taken on first need, because a window may change a button's state before the button was ever shown.
    private (Sprite? Sprite, Color Color) SourceLook()
    {
        Target ??= Node.GetInChildren<Image>(includeInactive: true);
        return sourceLook ??= (Target?.Sprite, Target?.Color ?? Color.White);
    }

    private void Restyle(Sprite? sprite, Color? tint, Color textColor)
    {
        SourceLook();
        Target?.Sprite = sprite ?? Target.Sprite;
        Target?.Color = tint ?? Target.Color;
        foreach (var child in Node.Children)
            child.Get<Label>()?.Color = textColor;
    }
}
