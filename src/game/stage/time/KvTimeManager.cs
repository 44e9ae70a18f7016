using static TimeEvent.TimeEventType;

/// <summary>
/// The stage's three scales, which multiply: the engine's (dialogs and slow motions), the game's (a boss's scenes) and the
/// enemies' (drawing and dashing).
/// </summary>
public sealed class KvTimeManager : TempSingleton<KvTimeManager>
{
    private const float FrozenScale = 0.1f;
    private const float BossDeathScale = 0.1f;
    private const float StageClearScale = 0.3f;
    private const float HitSlowScale = 0.1f;

    /// <summary>The steps that a hit holds the dash for.</summary>
    [Authored]
    public int slowDuration = 1;

    /// <summary>Seconds of one such step.</summary>
    [Authored]
    public float hitSlow;

    private int curSlowTime;
    private Routine? hitSlowRoutine;
    private bool hitSlowNoRecovery;
    private bool pausedAbsolutely;

    public static float enemyTimeScale { get; private set; } = 1;
    public static float globalTimeScale { get; private set; } = 1;

    /// <summary>Seconds that the enemies have lived through since the run began.</summary>
    public float enemyTime { get; private set; }
    public bool pause { get; private set; }

    /// <summary>During the slow motion of a cleared room.</summary>
    public bool stageBulletTime { get; private set; }

    public void Init() => enemyTimeScale = globalTimeScale = 1;

    /// <summary>Stops the fighters, while effects and tweens go on.</summary>
    public void PauseGame()
    {
        TimeEvent.Trigger(TimeEvent.TimeEventType.PauseGame, 0);
        globalTimeScale = 0;
        pause = true;
    }

    /// <summary>Stops everything that is not on real time.</summary>
    public void PauseGameAbsolutely()
    {
        AudioManager.Instance.StopLoopSoundEfx();
        Time.Scale = 0;
        pause = pausedAbsolutely = true;
    }

    /// <summary>Lifts every pause and slow motion.</summary>
    public void ResumeGame()
    {
        TimeEvent.Trigger(ContinueGame, 1);
        Time.Scale = globalTimeScale = 1;
        pause = pausedAbsolutely = false;
    }

    public void StartTimeFreeze() => TimeEvent.Trigger(Enemy, enemyTimeScale = FrozenScale);

    public void StopTimeFreeze() => TimeEvent.Trigger(Enemy, enemyTimeScale = 1);

    public void StartBossDieTime() => StartSlowMotion(BossDeathScale);

    public void StopBossDieTime() => SetEngineScale(1);

    public void StartStageClearTime()
    {
        stageBulletTime = true;
        StartSlowMotion(StageClearScale);
    }

    public void StopStageClearTime()
    {
        SetEngineScale(1);
        stageBulletTime = false;
    }

    /// <summary>Holds the dash for a moment, or prolongs the hold. No scale changes.</summary>
    public void HitSlow()
    {
        if (hitSlowNoRecovery)
            return;
        curSlowTime = slowDuration;
        if (hitSlowRoutine is not { IsDone: false })
            hitSlowRoutine = StartRoutine(ieHitSlow());
    }

    /// <summary>Holds the dash until <see cref="EndHitSlow"/>.</summary>
    public void HitSlowNoRecovery()
    {
        hitSlowNoRecovery = true;
        hitSlowRoutine?.Stop();
        TimeEvent.Trigger(TimeEvent.TimeEventType.HitSlow, HitSlowScale);
    }

    public void EndHitSlow()
    {
        hitSlowNoRecovery = false;
        TimeEvent.Trigger(HitSlowRecovery, 1);
    }

    public IEnumerator<Wait> WaitForEnemy(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += Time.Delta * enemyTimeScale)
            yield return Wait.Frame;
    }

    protected override void Update() => enemyTime += Time.Delta * enemyTimeScale * globalTimeScale;

    // However the run was left, the lobby must not inherit its pause.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Time.Scale = 1;
    }

    private void StartSlowMotion(float scale)
    {
        AudioManager.Instance.StopLoopSoundEfx();
        SetEngineScale(scale);
    }

    // Slow motions end on real time, so also behind a dialog that has stopped the game meanwhile.
    private void SetEngineScale(float scale)
    {
        if (!pausedAbsolutely)
            Time.Scale = scale;
        TimeEvent.Trigger(All, globalTimeScale);
    }

    private IEnumerator<Wait> ieHitSlow()
    {
        TimeEvent.Trigger(TimeEvent.TimeEventType.HitSlow, HitSlowScale);
        for (; curSlowTime > 0; curSlowTime--)
            yield return Wait.Seconds(hitSlow);
        EndHitSlow();
    }
}
