/*
 * Follows one chain of achievements step by step and lights its badge while the current step is
 * complete but unclaimed. UpdateData takes in a reported state, OnPushAchieved completes the step
 * at once, and Advance goes on to the next step or ends the chain. The definition, ID and quality
 * are all looked up through currentStep, so they change together with it. Whenever progress or the
 * end of the chain changes, the badge is set again.
 */
using protoDef;

/// <summary>One chain of achievements, at its current step.</summary>
public sealed class AchievementItemData
{
    private readonly List<AchievementsDefine> totalDefines;
    private readonly string redDotPath;
    private int currentStep;

    /// <summary>
    /// Needs at least one step, in claiming order. The first one is passed through UpdateData so
    /// that text and badge are valid before any state is reported.
    /// </summary>
    public AchievementItemData(List<AchievementsDefine> steps, string dotPath)
    {
        (totalDefines, redDotPath) = (steps, dotPath);
        UpdateData(new AchievementInfo { Require = steps[0].Require, RequireEx = steps[0].RequireEx });
    }

    public string requirement { get; private set; } = "";
    public int needProgress { get; private set; }
    public int currentProgress { get; private set; }
    public int needProgress2 { get; private set; }
    public int currentProgress2 { get; private set; }

    /// <summary>Every step has been claimed.</summary>
    public bool clear { get; private set; }

    public AchievementsType ID => currentDefine.Achievement;
    /// <summary>
    /// The index stays in range because it starts at 0 and UpdateData turns away any other step:
    /// three steps allow 0 to 2.
    /// </summary>
    public AchievementsDefine currentDefine => totalDefines[currentStep];
    public int needQualityType => (int)currentDefine.RequireQuality;
    /// <summary>
    /// Both counts must be reached. A second requirement of 0 is met from the start, so steps with
    /// a single requirement need no case of their own.
    /// </summary>
    public bool Finish => currentProgress >= needProgress && currentProgress2 >= needProgress2;

    public void UpdateData(AchievementInfo state)
    {
        // A step outside the chain changes nothing, not even the badge. The warning can still name
        // the chain because currentStep is untouched.
        if (state.Index < 0 || state.Index >= totalDefines.Count)
        {
            MyLog.LogWarning($"The achievement {ID} has no step {state.Index}.");
            return;
        }
        // Set before the text is built, which reads the definition of the new step.
        currentStep = state.Index;
        (needProgress, currentProgress) = (state.Require, state.Progress);
        (needProgress2, currentProgress2) = (state.RequireEx, state.ProgressEx);
        // The text comes before the badge, because building it can replace needProgress, which
        // Finish then compares.
        UpdateLocalization();
        UpdateRedDot();
    }

    /// <summary>Moves on to the step after a claim; without one, the chain is finished.</summary>
    public void Advance(AchievementInfo? next)
    {
        // With three steps, index 2 moves on, while index 3 or null ends the chain. The flag is
        // set before the badge is updated, as the last step's progress is still full and would
        // keep it lit. currentStep stays on that last step.
        clear = next is null || next.Index >= totalDefines.Count;
        if (clear)
            UpdateRedDot();
        else
            UpdateData(next!);
    }

    /// <summary>
    /// Raises both counts to their targets without a reported state, so Finish holds and the badge
    /// lights unless the chain has ended.
    /// </summary>
    public void OnPushAchieved()
    {
        (currentProgress, currentProgress2) = (needProgress, needProgress2);
        UpdateRedDot();
    }

    /// <summary>
    /// Does more than rebuild the text: for a step that asks for a quality alone it also sets
    /// needProgress.
    /// </summary>
    public void UpdateLocalization()
    {
        var format = Localization.GetConfigString(currentDefine.LocalRequirement);
        MyLog.Log($"0:LocalRequirement={format} needQualityType={needQualityType} needProgress={needProgress}");
        // With RequireQualityAndCount the required number stays a count. Without it, a quality
        // numbered 4 makes needProgress 4, and progress is then measured against 4.
        var namesQuality = currentDefine.RequireQualityAndCount || needQualityType > 0;

        // The progress towards a quality alone is the quality's number.
        if (namesQuality && !currentDefine.RequireQualityAndCount)
            needProgress = needQualityType;
        // The text's placeholders depend on the case: quality name then number, or first then
        // second requirement.
        requirement = namesQuality
            ? string.Format(format, Localization.Get("EquipQuality/" + currentDefine.RequireQuality), needProgress)
            : string.Format(format, needProgress, needProgress2);
    }

    private void UpdateRedDot() => RedDotController.Instance.Light(redDotPath, Finish && !clear);
}
