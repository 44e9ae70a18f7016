/// <summary>The gambler lays out two cards face down: one heals, the other hurts.</summary>
public sealed class UIGamblerInStage : ChoiceWindow
{
    /// <summary>The healing card, then the hurting one.</summary>
    [Authored]
    public UIGamblerCard[] cards = [];

    [Authored]
    public MyButton cardDoNothing = null!;

    [Authored]
    public Label descriptionText = null!,
        healthBarText = null!;

    [Authored]
    public Image healthBarImg = null!;

    public override void SetViewToControl() => UISkillCardSelectController.Instance.view = this;

    public override void Refresh()
    {
        base.Refresh();
        // Moving a random card to the front of its siblings hides which one heals. The array keeps
        // its order, so cards[0] still gets the gain below.
        Rand.Pick(cards).Node.SetAsFirstSibling();
        var (hero, stakes) = (PlayerChar.Current, StageInfo.Current.configInfo);
        var maxHp = hero.CurrentProperty.MaxHp;
        var gain = Roll(stakes.gamblerMaxHpAdd, maxHp);
        var loss = Roll(stakes.gamblerMaxHpMinus, maxHp);
        cards[0].Init(this, gain);
        cards[1].Init(this, -loss);

        descriptionText.Text = Localization.Format("Gambler/Description", Math.Abs(gain), Math.Abs(loss));
        healthBarText.Text = $"{hero.HealthValue}/{maxHp}";
        // The cast comes before the division; dividing the integers would show an empty bar for
        // anything short of full health.
        healthBarImg.Fill = (float)hero.HealthValue / maxHp;
        AudioManager.Instance.PlayShortSound("UI_GamblerSpeak");
    }

    public void OnCardBeSelected(UIGamblerCard card)
    {
        var health = PlayerChar.Current.charProperty;
        if (card.hpChange <= 0)
            health.DecreaseHp(card.hpChange, true);
        else
            health.Heal(card.hpChange, true);
        Finish();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(cardDoNothing, OnCardDoNothingClicked);
    }

    /// <summary>
    /// Takes a random share between the first two entries, of the maximum and not of the current
    /// health: shares 0.1 and 0.3 with a roll of 0.25 and 200 health give 50. Halves round to the
    /// even number, so 12.5 gives 12. A null list, or one with fewer than two entries, gives 0, and
    /// entries after the second are ignored.
    /// </summary>
    private static int Roll(List<float>? shares, int maxHp) =>
        shares is [var least, var most, ..] ? (int)MathF.Round(Rand.Range(least, most) * maxHp) : 0;

    private void OnCardDoNothingClicked() => Decline();
}
