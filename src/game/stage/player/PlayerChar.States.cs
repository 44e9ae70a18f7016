/*
 * Drives the hero's state machine and what each state shows. ChangeState is the guarded way in; it
 * passes on to Enter, which drops repeats, cleans up after the old state, lets Show set clips,
 * tint and invincibility, and then raises PlayerStateChanged. A revival and the end of the boss
 * stand-off call Enter directly, because the guard would refuse them. OnSlashEnd goes round both
 * and writes characterState itself. FixedUpdate counts the time spent in a state and sends an idle
 * hero into SageTime.
 */
using static CharacterState;

// The hero's states, with the clips and tints that go with them.
public sealed partial class PlayerChar
{
    private const string animIdle = "idle";
    private const string animMoveLeftOrRight = "move_left";
    private const string animStandby = "standby";
    private const string animStandbyIdle = "standbyIdle";
    private const string animDie = "die";
    private const string animSkillPose = "skillPose";
    private const string animBossDiePose = animSkillPose;
    private const string animDig = "dig_pit";

    private const int HurtTintFrames = 45;
    private const float PoseSeconds = 4;
    private const float BossStandOffSeconds = 1;
    private const float BossFlashSpeed = 5.2f;
    private static readonly Color HurtTint = ChangeColor("#FF5745");

    /// <summary>The two ways to pass the time: in a pit, or sitting down.</summary>
    private static readonly (string Begin, string Stay)[] SageModes =
    [
        ("into_pit", "spy_in_pit"),
        ("squat down", "bigwork"),
    ];

    /// <summary>
    /// The last state that Enter fully switched to. It can differ from characterState, which
    /// OnSlashEnd sets on its own.
    /// </summary>
    private CharacterState preCharacterState;
    /// <summary>
    /// Seconds since the last full switch, scaled by the hero's own clock, so a slowed hero takes
    /// longer to reach SageTime.
    /// </summary>
    private float _stateStayTime;
    private Routine? SetColor;

    public CharacterState characterState { get; private set; }

    private static int SageAfterSeconds => Tables.GetGeneralByGeneral_Type(GeneralType.SpineAction)!.Int_Arg1;

    public static Color ChangeColor(string html) => ColorTools.ChangeColor(html);

    /// <summary>Only death ends the stand-off with a boss early, and only a revival ends death.</summary>
    public void ChangeState(CharacterState state)
    {
        // Starts ahead of the guard below, so the routine makes the room ready even if the hero is
        // dead. The second test keeps a repeated request from starting it twice.
        if (state == Pose1 && characterState != Pose1)
            StartRoutine(ieBossRoomPose());
        if (!IsDead && (characterState != Pose1 || state == Die))
            Enter(state);
    }

    public void OnSlashEnd(bool playEndAnimation)
    {
        // Comes before the check for death, so that a hero who died still becomes visible.
        graph.Active = true;
        if (IsDead)
            return;
        if (playEndAnimation)
        {
            skeletonAnimation.Play(animSkillPose);
            skeletonAnimation.Queue(animIdle, loop: true, delay: PoseSeconds);
        }
        Flip(PlayerPathItemManager.Instance.curSlashDirection);
        RestScarf();
        SetInvincible(false);
        // Set without Enter, which would play the idle clip at once and cut off the pose queued
        // above.
        characterState = Idle;
    }

    /// <summary>Ends whatever draw or dash is going on.</summary>
    public void ForceIdle()
    {
        KvInputController.Instance.CancelDraw();
        PlayerPathItemManager.Instance.ForceStop();
        Tint(Color.White);
        OnSlashEnd(playEndAnimation: false);
    }

    /// <summary>Shows the hero's pose while a boss's death holds the dash.</summary>
    public void OnBossDie(bool start)
    {
        // The dash hides the figure, so it is shown for the pose; when that ends, it is hidden
        // again if the dash is still going on.
        graph.Active = start || characterState != Slashing;
        if (start && !IsDead)
            skeletonAnimation.Play(animBossDiePose);
    }

    protected override void FixedUpdate()
    {
        _stateStayTime += Time.Delta * TimeScale;
        if (characterState == Idle && _stateStayTime > SageAfterSeconds)
            ChangeState(SageTime);
    }

    private void Enter(CharacterState state)
    {
        characterState = state;
        // Move asks for the same state at every physics step; without this return the clip and the
        // stay time would restart each time.
        if (state == preCharacterState)
            return;
        _stateStayTime = 0;
        // Must run before preCharacterState is overwritten, which is the only record that SageTime
        // is being left.
        if (preCharacterState == SageTime)
            EndSageTime();
        preCharacterState = state;
        // Stops the running sound before Show, which may start it again; the other way round, Move
        // would be silent.
        AudioManager.Instance.StopLoopSoundEfx();
        Show(state);
        GameEvent.Trigger(state, SkillEventType.PlayerStateChanged);
    }

    private void Show(CharacterState state)
    {
        switch (state)
        {
            case Idle:
                skeletonAnimation.Play(animIdle, loop: true);
                RestScarf();
                break;
            // Needs its full name, because the class's own Move method hides the imported one.
            case CharacterState.Move:
                AudioManager.Instance.PlayLoopShortSound("Run");
                skeletonAnimation.Play(animMoveLeftOrRight, loop: true);
                StreamScarf();
                break;
            case Rigidity:
                Tint(HurtTint);
                // Stored after Tint, which stops whatever routine SetColor holds.
                SetColor = StartRoutine(RestoreTint());
                break;
            case Slashing:
                Tint(Color.White);
                // The figure stays hidden and the hero invincible until OnSlashEnd undoes both.
                graph.Active = false;
                SetInvincible(true);
                break;
            case Drawing:
                skeletonAnimation.Play(animStandby);
                skeletonAnimation.Queue(animStandbyIdle, loop: true);
                Tint(Color.Black);
                break;
            case Die:
                // Lasts until the end of ieReborn, so nothing can hurt the hero between death and
                // the end of the grace.
                SetInvincible(true);
                skeletonAnimation.Play(animDie);
                RestScarf();
                break;
            case SageTime:
                BeginSageTime();
                break;
        }
    }

    private void Tint(Color color)
    {
        // A pending RestoreTint would otherwise turn a newer tint white, such as the black
        // silhouette of a draw.
        SetColor?.Stop();
        skeletonAnimation.Color = color;
        // The hero is outside the screen's grading, so the silhouette is inverted here.
        skeletonAnimation.Whiteness = color == Color.Black ? 1 : 0;
    }

    private IEnumerator<Wait> RestoreTint()
    {
        yield return Wait.Frames(HurtTintFrames);
        skeletonAnimation.Color = Color.White;
    }

    private void BeginSageTime()
    {
        ActivePowerMaxTip(false);
        var mode = Rand.Range(0, SageModes.Length);
        skeletonAnimation.Play(animDig);
        skeletonAnimation
            .Queue(SageModes[mode].Begin)
            ?.Completed += _ =>
            {
                // The clip may complete after the hero has left SageTime; opening the form then
                // would leave it on screen, since EndSageTime has already run.
                if (characterState != SageTime)
                    return;
                UIManager.Instance.ShowUIForms<UISageTime>(mode);
                // Mode 0 is the pit, where the scarf is hidden; the sitting mode keeps it.
                scarfTrail.Node.Active = mode != 0;
            };
        skeletonAnimation.Queue(SageModes[mode].Stay, loop: true);
    }

    private void EndSageTime()
    {
        // The tip returns only if the power bar isn't cooling, as that may have changed in the
        // meantime.
        ActivePowerMaxTip(!StageController.Current.powerBarController.powerCooling);
        scarfTrail.Node.Active = true;
        UIManager.Instance.CloseUIForms<UISageTime>();
    }

    private IEnumerator<Wait> ieBossRoomPose()
    {
        yield return Wait.Seconds(BossStandOffSeconds);
        StageController.Current.roomIsReady = true;
        // The hero may have died during the wait, and must then neither stand up nor lose the
        // invincibility that Die gave.
        if (characterState == Pose1)
        {
            Enter(Idle);
            SetInvincible(false);
        }
        CombatSceneManager.Instance.ChangeBgFlashSpeed(BossFlashSpeed);
    }
}
