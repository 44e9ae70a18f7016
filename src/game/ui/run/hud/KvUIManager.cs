/// <summary>The texts of the heads-up display (stage, combo and kills), and the ways into the pause window.</summary>
public sealed class KvUIManager : TempSingleton<KvUIManager>, IListener<GameEvent>
{
    private const float Tick = 0.1f;
    private const float Flourish = 0.4f;
    private const float KillTextSeconds = 0.5f;
    private const float ShineEnd = 1.2f;
    private const float ShineSeconds = 0.5f;
    private const float FlyDistance = 1000;

    [Authored]
    public Label comboText = null!,
        killAmountText = null!,
        curStageCountText = null!;

    [Authored]
    public MyButton pauseBtn = null!;

    [Authored]
    public float comboFlyDuration;

    private Timer? killAmountTextTimer;
    private Tween? comboFlight;
    /// <summary>
    /// The combo label's place of rest, read once in Init. Init must come before the first hit, or
    /// OnHitEnemy would move the label to (0, 0).
    /// </summary>
    private Vector2 origComboTextPos;

    public void Init()
    {
        comboText.Text = killAmountText.Text = curStageCountText.Text = "";
        UIUtils.ButtonAddListener(pauseBtn, OpenPause);
        origComboTextPos = comboText.Transform.LocalPosition;
    }

    public void OnStageStart(int stage, int allStage)
    {
        // Gold and diamond chapters show the stage alone, as "3", where others show "3/10".
        var outOf = StageInfo.Current.chapterType is ChapterType.Gold or ChapterType.Diamond ? "" : $"/{allStage}";
        curStageCountText.Text = $"{Localization.Get("Battle/CurrentLevel")} {stage}{outOf}";
    }

    public void OnKillEnemy()
    {
        Announce(killAmountText, Localization.Format("Battle/Kills", PlayerPathItemManager.Instance.killAmountPerDraw));
        // Restarting the timer keeps the text up for half a second after the latest kill: with
        // kills at 0 and 0.3 seconds it hides at 0.8.
        killAmountTextTimer?.Cancel();
        killAmountTextTimer = Timer.Register(KillTextSeconds, CloseKillText, autoDestroyOwner: this);
    }

    public void OnHitEnemy()
    {
        // The flight has to stop before the label is put back, or it would go on moving the label
        // and then hide it in the middle of a new combo.
        comboFlight?.Kill();
        comboText.Transform.LocalPosition = origComboTextPos;
        comboText.Shine = 0;
        Announce(comboText, Localization.Format("Battle/Combo", PlayerPathItemManager.Instance.combo));
    }

    public void OnEvent(GameEvent e)
    {
        // The pattern holds when no flight was ever made or the last one is done, so a second
        // finished slash does not restart a flight under way.
        if (e.eventType == SkillEventType.OnSlashFinished && comboFlight is not { IsDone: false })
            ComboTextFlyAway();
    }

    protected override void OnEnable() => Events.Listen(this);

    protected override void OnDisable() => Events.StopListening(this);

    protected override void OnPause(bool paused)
    {
        MyLog.Log($"pauseStatus{paused}");
        if (paused && StageManager.Instance.inGame)
            OpenPause();
    }

    private static void OpenPause() => UIManager.Instance.ShowUIForms<UIPause>();

    private static void Announce(Label label, string text)
    {
        label.Text = text;
        label.Node.Active = true;
        // A punch still under way is finished first and the scale then reset, so quick repeats
        // start from normal size instead of adding up.
        label.Transform.CompleteTweens();
        label.Transform.LocalScale = Vector2.One;
        label.Transform.PunchScale(new Vector2(Tick), Tick);
    }

    private void CloseKillText() => killAmountText.Node.Active = false;

    private void CloseComboText() => comboText.Node.Active = false;

    private void ComboTextFlyAway()
    {
        var text = comboText.Transform;
        // Ends the punch from Announce, which would otherwise work on the same scale as the
        // flourish below.
        text.CompleteTweens();
        // The steps run one after another: 0.4 seconds of punch, 0.5 of shine, then
        // comboFlyDuration of sliding. The target is counted from the place of rest, and InBack
        // draws the label back a little before it leaves. Hiding it comes last, and the next hit
        // restores place, shine and visibility.
        comboFlight = new Sequence(this)
            .Append(text.PunchScale(new Vector2(Flourish), Flourish))
            .Append(Tweens.To(comboText, () => comboText.Shine, at => comboText.Shine = at, ShineEnd, ShineSeconds))
            .Append(text.TweenLocalX(origComboTextPos.X + FlyDistance, comboFlyDuration).Eased(Ease.InBack))
            .OnComplete(CloseComboText);
    }
}
