/// <summary>Names a feature that has just opened, and then flies its icon to the feature's button.</summary>
public sealed class UIUnlockTip() : UIBase(UIBaseType.PopUp)
{
    private const float FlightSeconds = 0.4f;
    private const float LandedScale = 0.4f;

    [Authored]
    public Image icon = null!;

    [Authored]
    public Label text = null!;

    [Authored]
    public Node title = null!,
        closeTip = null!;

    [Authored]
    public MyButton closeBtn = null!;

    private UIUnlockTipDefine _define = null!;
    /// <summary>
    /// Where the icon rests in the layout, read once in OnCreate before any flight has moved it.
    /// Refresh puts the icon back here.
    /// </summary>
    private Vector2 origPos;
    /// <summary>
    /// Set from the first press until the next Refresh, so that further presses during the flight
    /// do not start a second one.
    /// </summary>
    private bool cClosing;

    public override void Refresh()
    {
        cClosing = false;
        // The tip is not passed as window data: UIUnlockTipController sets currentTipIndex just
        // before it shows this window.
        _define = ConfigHelper.tableConfig.GetUIUnlockTipByID(UIUnlockTipController.Instance.currentTipIndex)!;
        icon.Node.Active = true;
        (icon.Transform.AnchoredPosition, icon.Transform.LocalScale) = (origPos, Vector2.One);
        icon.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(_define.AtlasPicture);
        text.Text = Localization.GetConfigString(_define.LocalTip);
        ShowWords(true);
    }

    /// <summary>
    /// Closing is what moves the queue on: DoTask shows the next tip, or runs the callback of the
    /// whole batch when none is left.
    /// </summary>
    public override void OnClosed()
    {
        base.OnClosed();
        UIUnlockTipController.Instance.DoTask();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        origPos = icon.Transform.AnchoredPosition;
        UIUtils.ButtonAddListener(closeBtn, FlyAway);
    }

    private void ShowWords(bool show) => title.Active = text.Node.Active = closeTip.Active = show;

    private void FlyAway()
    {
        if (cClosing)
            return;
        cClosing = true;
        ShowWords(false);
        // Without a target there is no flight, but the tip still has to land, since the queue
        // waits for this window to close.
        if (Node.Find(_define.TargetTransform) is not { } target)
        {
            MyLog.LogWarning($"There is no {_define.TargetTransform} to fly to.");
            Land();
            return;
        }
        var end = target.Transform.WorldRect.Centre + new Vector2(_define.TargetOffset.x, _define.TargetOffset.y);
        // Joined, the move and the shrink run together for 0.4 seconds, and Land closes the window
        // only when both are over.
        new Sequence(this)
            .Append(icon.Transform.TweenPosition(end, FlightSeconds).Eased(Ease.InBack))
            .Join(icon.Transform.TweenScale(LandedScale, FlightSeconds).Eased(Ease.InBack))
            .OnComplete(Land);
    }

    private void Land()
    {
        icon.Node.Active = false;
        CloseUIBase();
    }
}
