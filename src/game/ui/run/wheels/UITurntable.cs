/// <summary>The reward wheel. The server has picked the prize; a light runs round the rim and stops on it.</summary>
public sealed class UITurntable : ChoiceWindow
{
    private const int allRound = 3;
    private const float timeInterval = 0.05f;
    private const float SlowestStep = 3 * timeInterval;
    private const float Acceleration = 3;
    private const float AdmiringSeconds = 1.5f;

    [Authored]
    public MyButton LuckDrawBtn = null!,
        SkipBtn = null!;

    [Authored]
    public Animator BGLight = null!;

    [Authored]
    public Node Tips = null!;

    /// <summary>In the order in which the light visits them.</summary>
    [Authored]
    public List<TurntableItem> TurntableItemList = [];

    // Seconds between steps. Like the slot to light next, it carries over from one spin to the next.
    private float timer = 0.3f;
    /// <summary>
    /// Real seconds since the light last moved.
    /// </summary>
    private float runTime;
    /// <summary>
    /// Full laps done in this spin; it decides when the light speeds up, slows down and may stop.
    /// </summary>
    private int curRound;
    private int index;
    private bool isStart;

    public int ResultIndex { get; private set; }

    private TurntableItem Prize => TurntableItemList[ResultIndex];

    public override void Refresh()
    {
        base.Refresh();
        var info = (NPCTurntable.TurnTableInfo)data!;
        npcCalled = info.npcTurntable;
        isStart = Tips.Active = SkipBtn.Node.Active = BGLight.Node.Active = false;
        LuckDrawBtn.Interactable = true;
        curRound = 0;

        var prizes = StageInfo.Current.configInfo.turnTableRewardList;
        // Zip ends with the shorter list, so slots beyond the last prize are left untouched.
        foreach (var (slot, prize) in TurntableItemList.Zip(prizes))
            slot.SetData(prize);
        // Both ID and amount must match, as one item may be on the wheel in several amounts. Of
        // equal prizes the last is taken.
        ResultIndex = prizes.FindLastIndex(prize =>
            prize.ItemID == info.rewardItem.ItemID && prize.ItemNumber == info.rewardItem.ItemNumber
        );
        if (ResultIndex >= 0)
            return;
        MyLog.LogError("未获取到最终奖励");
        // FindLastIndex gives -1 when nothing matches, which Prize can't use as an index.
        ResultIndex = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(LuckDrawBtn, OnLuckDrawBtnClick);
        UIUtils.ButtonAddListener(SkipBtn, SkipDraw);
    }

    protected override void Update()
    {
        if (isStart)
            StartLuckDraw();
    }

    private void OnLuckDrawBtnClick()
    {
        LuckDrawBtn.Interactable = false;
        isStart = Tips.Active = SkipBtn.Node.Active = true;
    }

    private void SkipDraw()
    {
        // Once the draw has ended, another call would start a second CloseSoon.
        if (!hasDone)
            LuckDrawEnd();
    }

    /// <summary>
    /// Runs each frame during a spin, but moves the light only when the current interval has
    /// passed. It counts unscaled time, so the game's time scale doesn't affect the spin.
    /// </summary>
    private void StartLuckDraw()
    {
        runTime += Time.UnscaledDelta;
        if (runTime <= timer)
            return;
        runTime = 0;
        AudioManager.Instance.PlayShortSound("Luckdraw");
        LightUp(TurntableItemList[index]);
        // The interval shrinks in the first two laps and grows after them, by an amount that
        // depends on the frame time. At 60 frames a second each early step takes off 3 / 60 =
        // 0.05, so 0.3 reaches the floor of 0.05 in five steps; later steps add about 0.017, up to
        // 0.15.
        timer =
            curRound < allRound - 1
                ? Math.Max(timer - Acceleration * Time.UnscaledDelta, timeInterval)
                : Math.Min(timer + Time.UnscaledDelta, SlowestStep);
        // Three full laps come first. Starting from slot 0 of 8 with the prize on slot 4, the
        // light stops on step 3 * 8 + 5 = 29.
        if (curRound >= allRound && index == ResultIndex)
            LuckDrawEnd();
        if (++index == TurntableItemList.Count)
            (index, curRound) = (0, curRound + 1);
    }

    private void LightUp(TurntableItem slot)
    {
        BGLight.Node.Active = true;
        BGLight.Transform.Position = slot.lightPos.Position;
    }

    /// <summary>
    /// Reached from the last step and from the skip button, so it puts the light on the prize
    /// itself wherever the light was. Clearing isStart stops Update from moving it again.
    /// </summary>
    private void LuckDrawEnd()
    {
        hasDone = true;
        (curRound, index) = (0, 0);
        isStart = Tips.Active = SkipBtn.Node.Active = false;
        LightUp(Prize);
        BGLight.Play("TurntableLight");
        StartRoutine(CloseSoon());
    }

    private IEnumerator<Wait> CloseSoon()
    {
        yield return Wait.RealSeconds(AdmiringSeconds);
        Close();
    }

    private void Close()
    {
        Finish();
        FXManager.Instance.ShowEffect(Prize.ItemID, Prize.Transform.Position);
    }
}
