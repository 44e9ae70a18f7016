// The server is the authority on stamina. Between its answers the client counts on by itself.
public sealed partial class PlayerSystem : IOnApplicationFocus
{
    /// <summary>
    /// Read once at construction, so the configuration must be loaded by then.
    /// </summary>
    private readonly int staminaInterval = StaminaRules.Int_Arg1;
    private Timer? _staminaTimer;

    /// <summary>
    /// Listens first and then reads the record once, since its time may have been broadcast before
    /// this object existed. Without a record the later broadcast starts the countdown.
    /// </summary>
    public PlayerSystem()
    {
        AddApplicationFocusListener();
        EventCenter.AddListener(EventMsgType.StaminaNextRecoveryTimeChange, SetStaminaTimerNext);
        SetStaminaTimerNext();
    }

    public int StaminaMax =>
        StaminaRules.Int_Arg0
        + (
            Player.HighCard
                ? ConfigHelper.tableConfig.GetSubscriptionShopByIndex(ConstDefine.HighCard)!.MaxStrengthAdd
                : 0
        );

    /// <summary>Seconds until the next point. A value above 0 restarts the countdown.</summary>
    public int StaminaNext
    {
        get;
        set
        {
            // Stored before StartTimer, which reads it back. Zero or less leaves a running timer
            // as it is.
            field = value;
            if (value > 0)
                StartTimer();
        }
    }

    private static GeneralDefine StaminaRules =>
        ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.Strength)!;

    public int GetPlayerStamina() => Player.Stamina;

    public void UpdatePlayerStaminaAndNext(int value, int next)
    {
        // Stamina goes first: setting StaminaNext broadcasts, which comes back through
        // SetStaminaTimerNext and restarts the countdown, and by then the new stamina should be in
        // place.
        Player.Stamina = value;
        Player.StaminaNext = next;
    }

    public void SetStaminaTimerNext()
    {
        if (Player is { } player)
            StaminaNext = player.StaminaNext;
    }

    public void StartTimer()
    {
        MyLog.LogColor("重新启动计时：" + StaminaNext + "秒！", DebugColorType.Cyan);
        // Without this the old timer would go on and add points beside the new one.
        _staminaTimer?.Cancel();
        _staminaTimer = Timer.Register(StaminaNext, OnNextStamina);
    }

    /// <summary>
    /// Ends the first, partial wait, whose length came from the server. If there is still room, a
    /// repeating timer with the full interval takes over.
    /// </summary>
    public void OnNextStamina()
    {
        if (!RegainPoint(StaminaNext))
            return;
        _staminaTimer?.Cancel();
        _staminaTimer = Timer.RegisterInterval(Timer.Endless, null, staminaInterval, OnIntervalTimeUp);
    }

    public void OnIntervalTimeUp()
    {
        if (!RegainPoint(staminaInterval))
            _staminaTimer?.Cancel();
    }

    /// <summary>
    /// Time spent without focus is not counted here; on return the stamina is asked from the
    /// server.
    /// </summary>
    public void MyApplicationFocus(bool focused)
    {
        if (!focused)
            _staminaTimer?.Cancel();
        else
            NetWorkRequest.RequestPlayerStamina();
    }

    public void AddApplicationFocusListener() => GameManager.Instance.AddIOnApplicationFocusListener(this);

    public void RemoveApplicationFocusListener() => GameManager.Instance.RemoveIOnApplicationFocusListener(this);

    /// <summary>Adds a point unless the limit is reached; true while there is room for another.</summary>
    private bool RegainPoint(int secondsWaited)
    {
        // Stamina already at or above the limit is left alone, not cut down. With a limit of 30,
        // going from 28 to 29 returns true, and from 29 to 30 returns false, which ends the
        // counting.
        if (Player.Stamina >= StaminaMax)
            return false;
        Player.Stamina++;
        MyLog.Log("玩家经过" + secondsWaited + "秒后恢复1体力");
        return Player.Stamina < StaminaMax;
    }
}
