/// <summary>Runs the room of the current stage: the hero's entrance, the door, the mask between stages, the boss's focus.</summary>
public sealed partial class CombatSceneManager : TempSingleton<CombatSceneManager>
{
    private const float DoorSoundDelay = 0.75f;
    private const float MaskFadeSeconds = 0.1f;
    private const float BossGraceSeconds = 0.2f;

    /// <summary>How far below its end the hero's entry walk starts.</summary>
    [Authored]
    public float playerAnimationStartPos;

    [Authored]
    public float playerAnimationStartDuration;

    [Authored]
    public Node blackCloudInStartPosRoot = null!;

    [Authored]
    public CanvasGroup waitingMask = null!;

    [Authored]
    public MapBottomSpriteController mapBottomSpriteController = null!;

    private List<BlackCloudInStartPos> _blackCloudInStartPosArray = [];

    /// <summary>Where the entry walk ends.</summary>
    private Vector2 Entrance => new(mapBound.Rect.Centre.X, mapBound.YMin + 2);

    public void Init()
    {
        tilemapManager.HideBoundary();
        _blackCloudInStartPosArray = blackCloudInStartPosRoot.GetAllInChildren<BlackCloudInStartPos>();
        waitingMask.Alpha = 1;
        waitingMask.TakesPointer = true;
    }

    public IEnumerator<Wait> ieDelaySetPlayerPos()
    {
        // Also without a walk: left at the last room's entrance, the clouds could lie on this one's floor.
        blackCloudInStartPosRoot.Transform.Position = Entrance;
        if (playerPoint is null)
        {
            _blackCloudInStartPosArray.ForEach(cloud => cloud.ResetState());
            var start = Entrance - new Vector2(0, playerAnimationStartPos);
            yield return Wait.For(
                PlayerChar.Current.PlayMoveTowardAnimation(start, Entrance, playerAnimationStartDuration)
            );
        }
        else
            SetPlayerPos(Entrance);
        _blackCloudInStartPosArray.ForEach(cloud => cloud.DisableSelf());
        yield return Wait.Frame;
    }

    /// <summary>Puts the hero on the map's player point or, without one, at <paramref name="fallback"/>.</summary>
    public void SetPlayerPos(Vector2 fallback)
    {
        playerPoint?.HideSelf(true);
        PlayerChar.Current.SetPosition(playerPoint?.Transform.Position ?? fallback);
    }

    /// <summary>Does nothing while loot is under way or a character waits; each asks again when it is done.</summary>
    public void OpenNextDoor()
    {
        if (LootManager.Instance.lootCount > 0 || !NPCManager.Instance.npcAllDone)
            return;
        nextDoor.OpenDoor();
        StartRoutine(DelaySFX());
    }

    public void OnPlayerStepInNextDoor() =>
        ShowWaitingMask(true)?.OnComplete(static () => StageController.Current.OneStageClear());

    /// <summary>Fades the mask in and answers that fade, or takes it away at once.</summary>
    public Tween? ShowWaitingMask(bool show)
    {
        MyLog.Log(show ? "显示黑幕" : "淡出黑幕");
        waitingMask.TakesPointer = show;
        if (show)
            return waitingMask.TweenAlpha(1, MaskFadeSeconds);
        waitingMask.Alpha = 0;
        return null;
    }

    public void HideObjectWhenDraw(bool hide)
    {
        foreach (var mapObject in hideMapObjects)
            mapObject.IfAlive()?.HideSelf(hide);
        mapBottomSpriteController.HideBg2(hide);
    }

    /// <summary>The hero takes no input while the camera is on an enemy.</summary>
    public void FocusOnEnemy(bool focus, Node? enemy = null)
    {
        KvInputController.Instance.working = !focus;
        CameraInStageController.Instance.SetCameraTarget(
            (focus ? enemy?.Transform : null) ?? PlayerChar.Current.Transform
        );
    }

    public void OnBossRoarEnd() => StartRoutine(ieOnBossRoarEnd());

    public IEnumerator<Wait> ieOnBossRoarEnd()
    {
        UIBossHealthBar.Instance.InitFirstBar();
        UIBossHealthBar.Instance.Show(true);
        FocusOnEnemy(false);
        yield return Wait.Seconds(BossGraceSeconds);
        StageController.Current.roomIsReady = true;
    }

    public void ChangeBgFlashSpeed(float speed) => mapBottomSpriteController.ChangeBgFlashSpeed(speed);

    private static IEnumerator<Wait> DelaySFX()
    {
        yield return Wait.Seconds(DoorSoundDelay);
        AudioManager.Instance.PlayShortSound("DoorOpen");
    }
}
