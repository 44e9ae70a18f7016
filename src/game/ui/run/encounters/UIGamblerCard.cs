/// <summary>One of the gambler's two cards, which turns over when pressed.</summary>
public sealed class UIGamblerCard : Component, IPressable
{
    private const float HalfTurnSeconds = 0.2f;
    private const float ReadingSeconds = 0.5f;

    [Authored]
    public Transform cardFront = null!,
        cardBack = null!;

    [Authored]
    public Label descriptionText = null!;

    private UIGamblerInStage view = null!;

    /// <summary>Negative for a loss.</summary>
    public int hpChange { get; private set; }

    public void Init(UIGamblerInStage view, int hpChange)
    {
        (this.view, this.hpChange) = (view, hpChange);
        // The sign picks the phrase and the size fills it: -30 gives the HpMinus text with 30,
        // while 0 falls to the HpAdd text.
        descriptionText.Text = Localization.Format(
            hpChange < 0 ? "Gambler/HpMinus" : "Gambler/HpAdd",
            Math.Abs(hpChange)
        );
        ResetCardToBack();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // The view decides whether this press counts, since both cards share one choice; a refused
        // press starts no flip.
        if (view.TryChoose())
            StartRoutine(ieDoFlipAnimation());
    }

    /// <summary>
    /// UnitY is (0, 1), so the front starts with no width and the back at full size. The flip then
    /// needs to animate X alone.
    /// </summary>
    private void ResetCardToBack() => (cardFront.LocalScale, cardBack.LocalScale) = (Vector2.UnitY, Vector2.One);

    /// <summary>
    /// The health change waits for both half turns and the reading pause, 0.2 + 0.2 + 0.5 = 0.9
    /// real seconds, so the player sees the result before the view applies it.
    /// </summary>
    private IEnumerator<Wait> ieDoFlipAnimation()
    {
        yield return Wait.For(FlipCardToFront());
        yield return Wait.RealSeconds(ReadingSeconds);
        view.OnCardBeSelected(this);
    }

    private Tween FlipCardToFront() =>
        new Sequence(this)
            .Append(cardBack.TweenScaleX(0, HalfTurnSeconds))
            .Append(cardFront.TweenScaleX(1, HalfTurnSeconds))
            .InRealTime();
}
