/// <summary>A boss's gift: two lights run round a wheel of skills, and the hero gets those on which they stop.</summary>
public sealed class UITurntableForSkills : ChoiceWindow
{
    /// <summary>
    /// Both the number of lights and the number of skills granted, one for each light.
    /// </summary>
    private const int targetCount = 2;
    private const int FillerSkill = 30002;
    private const float AdmiringSeconds = 1.3f;

    [Authored]
    public Node skipTextTip = null!;

    /// <summary>The first slot. Its distance from the middle is the wheel's radius.</summary>
    [Authored]
    public UITurntableForSkillsItem itemEntity = null!;

    [Authored]
    public UITurntableForSkillsLightCircle lightCircleEntity = null!;

    [Authored]
    public int skillsCount = 8;

    /// <summary>Real seconds between steps of the lights.</summary>
    [Authored]
    public float stepInterval;

    [Authored]
    public MyButton playBtn = null!,
        stopBtn = null!;

    private List<UITurntableForSkillsLightCircle> lightCircles = [];

    // The slots after these hold fillers.
    private int drawnCount;

    public IReadOnlyList<UITurntableForSkillsItem> items { get; private set; } = [];

    public override void Refresh()
    {
        base.Refresh();
        skipTextTip.Active = stopBtn.Node.Active = false;
        playBtn.Interactable = true;
        // The pool may yield fewer cards than there are slots, or null. With 5 cards for 8 slots,
        // slots 0 to 4 hold cards and 5 to 7 the filler.
        var drawn = SkillCardManager.Instance.GetRandomCardFromPool(skillsCount, false, false) ?? [];
        drawnCount = drawn.Count;
        foreach (var (index, item) in items.Index())
            item.SetData(drawn.ElementAtOrDefault(index) ?? SkillPictures.LooseCard(FillerSkill));
        // The lights stay hidden until SetTask shows them.
        lightCircles.ForEach(static light => light.EnableSelf(false));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(playBtn, OnPlayBtnClicked);
        UIUtils.ButtonAddListener(stopBtn, OnStopBtnClicked);

        // The slots must exist before the lights, since Init hands each light the list as it is at
        // that moment.
        CreateItems();
        CreateLightCircle();
    }

    /// <summary>
    /// The authored object itself becomes the first element, and count - 1 copies join it under the
    /// same parent.
    /// </summary>
    private static List<T> Multiply<T>(T first, int count)
        where T : Component =>
        [first, .. Enumerable.Range(1, count - 1).Select(_ => Node.Instantiate(first, first.Node.Parent))];

    private void CreateItems()
    {
        var itemRadius = itemEntity.Transform.LocalPosition.Length();
        items = Multiply(itemEntity, skillsCount);
        // Spreads the slots evenly over the circle: 8 of them stand at 0, 45, 90 degrees and so
        // on.
        foreach (var (index, item) in items.Index())
            item.SetPos(360f / skillsCount * index, itemRadius);
    }

    private void CreateLightCircle()
    {
        lightCircles = Multiply(lightCircleEntity, targetCount);
        lightCircles.ForEach(light => light.Init(this));
    }

    private void OnPlayBtnClicked()
    {
        playBtn.Interactable = false;
        skipTextTip.Active = stopBtn.Node.Active = true;
        // The result is settled before the lights move. PickTargets shuffles the slots and then
        // sorts them; the sort is stable, so equals keep their random order. With 5 cards of which
        // only slot 3 is Final, it picks slot 3 and a random one of 0, 1, 2 and 4. A filler is
        // picked only when fewer than two cards were drawn.
        var targetIndexList = PickTargets();
        var starts = RandomUtil.GetRandomIndexList(skillsCount, targetCount);
        // Each light draws its own number of turns, so one may stop before the other.
        foreach (var (light, start, target) in lightCircles.Zip(starts, targetIndexList))
            light.SetTask(start, target, weekCount: Rand.Range(1, 3), clockWise: false);
        StartRoutine(iePlay());
    }

    // The wheel is rigged for the player: Final cards come first, and fillers last.
    private List<int> PickTargets() =>
        [
            .. RandomUtil
                .RandomSortList(Enumerable.Range(0, skillsCount))
                .OrderBy(slot => slot >= drawnCount)
                .ThenBy(slot => items[slot].skillCardInfo.skillGrade != SkillGrade.Final)
                .Take(targetCount),
        ];

    private IEnumerator<Wait> iePlay()
    {
        // The running lights are gathered anew for each step, so a finished one is never stepped
        // again and its count can't fall below zero. The loop ends when none is left.
        while (lightCircles.FindAll(static light => !light.finish) is [_, ..] running)
        {
            running.ForEach(static light => light.StepForward());
            yield return Wait.RealSeconds(stepInterval);
        }
        yield return Wait.For(ieDelayFinish());
    }

    private void OnStopBtnClicked()
    {
        // Must come first: otherwise iePlay would go on to its own ieDelayFinish and the skills
        // would be granted twice.
        StopAllRoutines();
        lightCircles.ForEach(static light => light.ForceFinish());
        StartRoutine(ieDelayFinish());
    }

    private IEnumerator<Wait> ieDelayFinish()
    {
        // With the stop button gone, the wait can't be started over.
        skipTextTip.Active = stopBtn.Node.Active = false;
        yield return Wait.RealSeconds(AdmiringSeconds);
        OnPlayFinish();
    }

    private void OnPlayFinish()
    {
        // Reads the target slots, not where the lights stand, so a stopped spin grants the same
        // skills as a full one.
        lightCircles.ForEach(light => Grant(items[light.endIndex].skillCardInfo));
        Finish();
    }
}
