/// <summary>The power that drawing a path spends. It refills once the dash has ended.</summary>
public sealed class PowerBarController : Component, IListener<GameEvent>
{
    private const float PunchSeconds = 0.2f;
    private const float FlashSeconds = 0.1f;
    private static readonly Vector2 BarPunch = new(0.6f);
    private static readonly Vector2 TextPunch = new(0.4f);

    [Authored]
    public Image powerLine = null!;

    [Authored]
    public Label powerText = null!;

    /// <summary>Spent in every physics step of a drawing.</summary>
    [Authored]
    public float powerCostSpeed;

    [Authored]
    public float powerCostOnStart;

    [Authored]
    public Node fxWhenPowerFull = null!;

    [Authored]
    public Color powerColorWhenFull = Color.White,
        powerColorWhenNotFull = Color.White;

    private HeroProperty heroProperty = null!;
    private Routine? drain;
    /// <summary>
    /// Set when the dash ends and cleared when a drawing starts; without it the bar would refill
    /// between the end of the drawing and the end of the dash.
    /// </summary>
    private bool slashFinish;
    /// <summary>
    /// The numbers last put into the label, kept so that RefreshLine builds a new string just when
    /// they change.
    /// </summary>
    private (int Power, int Max) written;

    public event Action? OnPowerMax;
    public event Action? OnPowerStartCost;

    public float curPower { get; private set; }

    /// <summary>From the start of a drawing until the bar is full again.</summary>
    public bool powerCooling { get; private set; }

    /// <summary>The latest drawing emptied the bar.</summary>
    public bool costOver { get; private set; }

    /// <summary>
    /// True while the drain routine runs, and false before the first drawing, when there is no
    /// routine yet.
    /// </summary>
    public bool startCost => drain is { IsDone: false };
    public float TotalPower => heroProperty.MaxPower;

    /// <summary>
    /// Must run before power is spent, since costs and the maximum are read from heroProperty.
    /// </summary>
    public void Init()
    {
        heroProperty = PlayerChar.Current.CurrentProperty;
        curPower = TotalPower;
        SetCooling(false);
        RefreshLine();
    }

    public bool CanCostPower() => curPower > 0;

    /// <summary>Pays for a segment. False when there was nothing left to pay with.</summary>
    public bool CostPower(float distance)
    {
        // Read before paying, so a segment that the rest covers in part still counts. With 3 left
        // and a cost of 5 this returns true and empties the bar, and the next call returns false.
        // Paying exactly down to 0 does not yet count as running dry.
        var hadPower = CanCostPower();
        curPower -= heroProperty.PowerCostPerDistance * distance;
        if (curPower < 0)
            RunDry();
        return hadPower;
    }

    public void StartCost()
    {
        // An earlier drain must end first, or two routines would charge at once. Clearing costOver
        // lets this drawing announce an empty bar again, and cooling makes the later refill
        // possible.
        StopCost();
        slashFinish = costOver = false;
        SetCooling(true);
        drain = StartRoutine(Drain());
        OnPowerStartCost?.Invoke();
    }

    public void StopCost() => drain?.Stop();

    public void OnSlashFinish() => slashFinish = true;

    /// <summary>Gives back a share of the whole bar, even beyond its end.</summary>
    public void RecoverPower(float ratio) => curPower += TotalPower * ratio;

    public void OnEvent(GameEvent e)
    {
        // The hero's own skills may change the maximum before the bar is set up.
        if (e.eventType == SkillEventType.OnMaxPowerChange && heroProperty is not null)
            OnMaxPowerChange();
    }

    protected override void OnEnable() => Events.Listen(this);

    protected override void OnDisable() => Events.StopListening(this);

    protected override void FixedUpdate()
    {
        // Refilling needs three things: no drain running, the dash ended, and a bar that is not
        // yet full again.
        if (startCost || !slashFinish || !powerCooling)
            return;
        // The speed is a share of the whole bar per second, so the time to refill does not depend
        // on the maximum. At 0.5, a bar of 100 gains 50 a second and takes 2 seconds from empty.
        curPower += Time.FixedStep * heroProperty.PowerRecoverSpeed * TotalPower;
        if (curPower >= TotalPower)
            OnFull();
        RefreshLine();
    }

    /// <summary>
    /// Takes the starting cost, then powerCostSpeed in each physics step until the value falls
    /// below zero. From 10, with a starting cost of 2 and a speed of 3, it goes 8, 5, 2, -1, and on
    /// the next step RunDry sets it to 0.
    /// </summary>
    private IEnumerator<Wait> Drain()
    {
        curPower -= powerCostOnStart;
        while (curPower >= 0)
        {
            curPower -= powerCostSpeed;
            RefreshLine();
            yield return Wait.FixedStep;
        }
        RunDry();
        RefreshLine();
    }

    private void RunDry()
    {
        curPower = 0;
        // Both CostPower and the drain can get here in one drawing, because the drain goes on from
        // 0 after a segment has emptied the bar. The flag keeps the event to once per drawing.
        if (costOver)
            return;
        costOver = true;
        GameEvent.Trigger(SkillEventType.OnEnergyCostOver);
    }

    private void OnFull()
    {
        // Cuts off what the last step, or RecoverPower, added beyond the end.
        curPower = TotalPower;
        SetCooling(false);
        powerLine.Transform.CompleteTweens();
        powerLine.Transform.PunchScale(BarPunch, PunchSeconds);
        OnPowerMax?.Invoke();
        GameEvent.Trigger(SkillEventType.OnEnergyGathered);
        AudioManager.Instance.PlayShortSound("PowerBarFull");
    }

    private void OnMaxPowerChange()
    {
        // A full bar follows the new maximum at once, so 100/100 becomes 120/120. While cooling,
        // the amount is kept and the refill runs on to the new end.
        if (!powerCooling)
            curPower = TotalPower;
        new Sequence(this).Append(Whiten(1)).Append(Whiten(0));
        powerText.Transform.CompleteTweens();
        powerText.Transform.PunchScale(TextPunch, PunchSeconds);
        RefreshLine();
    }

    private Tween Whiten(float end) =>
        Tweens.To(powerLine, () => powerLine.Whiteness, value => powerLine.Whiteness = value, end, FlashSeconds);

    private void SetCooling(bool cooling)
    {
        powerCooling = cooling;
        fxWhenPowerFull.Active = !cooling;
        powerLine.Color = cooling ? powerColorWhenNotFull : powerColorWhenFull;
    }

    private void RefreshLine()
    {
        powerLine.Fill = curPower / TotalPower;
        // The drain can leave the value below zero for a step, so the text stops at 0. Halves
        // round up here: 2.5 shows as 3.
        var power = (int)MathF.Round(Math.Max(curPower, 0), MidpointRounding.AwayFromZero);
        var shown = (Power: power, Max: heroProperty.MaxPower);
        if (shown != written)
            powerText.Text = $"{shown.Power}/{shown.Max}";
        written = shown;
    }
}
