// The whole screen's colours: inverted during a draw, tinted during a boss fight.
public sealed partial class VFXManager
{
    /// <summary>The frames that a change of the screen's colours takes; at least 1.</summary>
    [Authored]
    public int inverseStep = 6;

    [Authored]
    public float minTime;

    /// <summary>A whole number of turns, so that waves of a whole speed do not jump when the clock starts over.</summary>
    [Authored]
    public float maxTime = 50 * MathF.Tau;

    private Routine? recolouring;

    /// <summary>The looping clock that scenery sways and glows by.</summary>
    public float time { get; private set; }

    private static ScreenEffects Screen => ScreenEffects.Current;

    public void ResetShader() => Screen.Recolor = Screen.Inversion = 0;

    public void StartInverseColor() => StartRoutine(ieStartInverseColor());

    public void StopInverseColor() => StartRoutine(ieStopInverseColor());

    public IEnumerator<Wait> ieStartInverseColor()
    {
        HideClutter(true);
        Screen.Recolor = 0;
        yield return Wait.For(Ramp(static share => Screen.Inversion = share));
    }

    public IEnumerator<Wait> ieStopInverseColor()
    {
        HideClutter(false);
        if (StageController.Current.bossRushing)
            Screen.Recolor = 1;
        yield return Wait.For(Ramp(static share => Screen.Inversion = 1 - share));
    }

    /// <summary>Tints the world from a boss's roar until its death.</summary>
    public void StartReColor()
    {
        recolouring?.Stop();
        recolouring = StartRoutine(Ramp(static share => Screen.Recolor = share));
    }

    public void StopReColor()
    {
        recolouring?.Stop();
        StartRoutine(Ramp(static share => Screen.Recolor = 1 - share));
    }

    // The screen's colours outlive the scene, and would stain the lobby after a run that ends in a boss fight.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResetShader();
    }

    private static void HideClutter(bool hide)
    {
        CombatSceneManager.Instance.HideObjectWhenDraw(hide);
        LootManager.Instance.HideAllLoot(hide);
    }

    private void AdvanceClock()
    {
        var next = time + Time.Delta;
        time = next < minTime || next > maxTime ? minTime : next;
    }

    private IEnumerator<Wait> Ramp(Action<float> show)
    {
        for (var step = 0; step <= inverseStep; step++)
        {
            yield return Wait.Frame;
            show((float)step / inverseStep);
        }
    }
}
