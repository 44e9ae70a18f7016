/// <summary>A light that steps round the skill wheel and stops on a given slot.</summary>
public sealed class UITurntableForSkillsLightCircle : Component
{
    private IReadOnlyList<UITurntableForSkillsItem> slots = [];
    private int curIndex;
    private int stepsLeft;
    private bool clockWise;

    public int endIndex { get; private set; }
    public bool finish => stepsLeft == 0;

    /// <summary>
    /// Must run before SetTask and StepForward, which count and look up the slots.
    /// </summary>
    public void Init(UITurntableForSkills view) => slots = view.items;

    public void EnableSelf(bool enable) => Node.Active = enable;

    /// <param name="weekCount">Full turns to add to the way from start to end.</param>
    public void SetTask(int startIndex, int endIndex, int weekCount, bool clockWise)
    {
        (curIndex, this.endIndex, this.clockWise) = (startIndex, endIndex, clockWise);
        // The extra 1 is for the first step, which lights the start slot itself. With 8 slots,
        // start 6, end 1, two turns and clockWise false: Wrap(-5) = 3, and 3 + 16 + 1 = 20 steps,
        // the last of them on slot 1.
        stepsLeft = Wrap(clockWise ? startIndex - endIndex : endIndex - startIndex) + weekCount * slots.Count + 1;
        EnableSelf(true);
    }

    public void StepForward()
    {
        StandOn(curIndex);
        AudioManager.Instance.PlayShortSound("Luckdraw");
        curIndex = Wrap(curIndex + (clockWise ? -1 : 1));
        if (--stepsLeft == 0)
            ForceFinish();
    }

    public void ForceFinish()
    {
        // Also called in mid-run by the stop button; zero steps left makes finish true.
        stepsLeft = 0;
        StandOn(endIndex);
        Node.Require<Animator>().Play("TurntableLight");
    }

    /// <summary>
    /// Adding the count first keeps the remainder from being negative: of 8 slots, -1 becomes 7 and
    /// 8 becomes 0. The index may not be below -Count.
    /// </summary>
    private int Wrap(int index) => (index + slots.Count) % slots.Count;

    private void StandOn(int index) => Transform.Position = slots[index].Transform.Position;
}
