/// <summary>One skill card: picked with a press, or ticked where several may be taken.</summary>
public sealed class UISkillCard : Component, IPressable
{
    private const float PressedScale = 0.95f;
    private const float RaisedScale = 1.05f;
    private const float BounceSeconds = 0.1f;
    private const float TurnSeconds = 0.28f;

    [Authored]
    public Label skillName = null!,
        skillDescription = null!;

    [Authored]
    public Transform animationIconRoot = null!;

    [Authored]
    public Image bg = null!;

    /// <summary>The series' icon; its parent is the badge.</summary>
    [Authored]
    public Image seriesNumber2 = null!;

    [Authored]
    public Node checkMark = null!,
        auraEffect = null!,
        disabledMark = null!;

    /// <summary>Bursts when the card is picked.</summary>
    [Authored]
    public ParticleSystem? pickEffect;

    private Action<UISkillCard>? onPressed;

    public SkillCardInfo skillCardInfo { get; private set; } = null!;
    /// <summary>
    /// The tick itself holds the state, so BeSelected and UnSelect have nothing else to keep in
    /// step.
    /// </summary>
    public bool selected => checkMark.Active;

    /// <summary>
    /// Slots are reused for every draw, so this resets all that an earlier card may have left:
    /// icon, disabled mark, tick, badge, background and aura. It also shows the node, which the
    /// window hides before each deal.
    /// </summary>
    public void Init(SkillCardInfo card, Action<UISkillCard>? onPressed = null, bool showSkillSeries = false)
    {
        (skillCardInfo, this.onPressed) = (card, onPressed);
        skillName.Text = card.SkillNameLocal;
        skillDescription.Text = card.SkillDescriptionLocal;
        animationIconRoot.ShowIcon(card.skillDefine);
        disabledMark.Active = false;
        UnSelect();
        ShowSeries(showSkillSeries ? card.skillSeries : SkillSeries.None);
        ShowGrade(card.skillGrade);
        Node.Active = true;
    }

    public void BeSelected() => checkMark.Active = true;

    public void UnSelect() => checkMark.Active = false;

    public void Hide() => Node.Active = false;

    /// <summary>Deals the card, as if from its back.</summary>
    public void TurnUp(float delay)
    {
        // A tween left from an earlier deal or bounce would go on writing the scale against the
        // new one.
        Transform.KillTweens();
        // Zero width makes the card invisible until its delay has passed; it then widens to full
        // size.
        Transform.LocalScale = new Vector2(0, PressedScale);
        // Real time, because the window holds the run still while the cards are dealt.
        Transform.TweenScale(1, TurnSeconds).Eased(Ease.OutBack).Delayed(delay).InRealTime();
    }

    /// <summary>The bounce of a picked card.</summary>
    public Tween DoScaleAnimate()
    {
        pickEffect?.Play();
        Transform.KillTweens();
        Transform.LocalScale = new Vector2(PressedScale);
        // From 0.95 up to 1.05 and back to 1, a tenth of a second each way. UISkillCardSelect
        // waits for the returned tween, about 0.2 seconds, before it closes.
        return new Sequence(this)
            .Append(Transform.TweenScale(RaisedScale, BounceSeconds))
            .Append(Transform.TweenScale(1, BounceSeconds))
            .InRealTime();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // A disabled card swallows the press. A card that was given no callback is for display
        // only.
        if (!disabledMark.Active)
            onPressed?.Invoke(this);
    }

    private void ShowSeries(SkillSeries series)
    {
        seriesNumber2.Sprite = SkillPictures.SeriesIcon(series);
        // Hides the whole badge, not just the picture, when the series has no icon.
        seriesNumber2.Node.Parent!.Active = seriesNumber2.Sprite is not null;
    }

    private void ShowGrade(SkillGrade grade)
    {
        bg.Sprite = SkillPictures.CardBackground(grade);
        auraEffect.Active = grade == SkillGrade.Final;
    }
}
