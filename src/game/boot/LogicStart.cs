/*
 * Runs the second half of start-up as one job spread over frames. GameLogicStart launches LoadAll,
 * which walks the controller list, lets OnCompleteLoadControllerEnd run the window steps, and then
 * broadcasts GameInitDone, the event on which the title screen offers its start button. Steps go
 * through GameInitController.Attempt; a false result from a controller or window step ends the job
 * at that point, so GameInitDone is not sent.
 */
using Veldrin.SkillSystem;

/// <summary>The second half of the start-up: the feature controllers, a few in each frame, then the lobby's windows.</summary>
public sealed class LogicStart
{
    public const float FirstProgress = 0.75f;

    /// <summary>
    /// Reported before the first window step. The four steps then add 0.01 each and end at about
    /// 0.96, and LoadAll reports 1 last.
    /// </summary>
    private const float WindowsProgress = 0.92f;
    private const float ProgressPerStep = 0.01f;
    /// <summary>
    /// Counted in finished controllers: LoadAll gives up the frame after the 3rd, the 6th and so
    /// on. A larger number takes fewer frames but makes each one longer.
    /// </summary>
    private const int ControllersPerFrame = 3;

    // A later controller may rely on an earlier one.
    private readonly ModuleGroup _moduleGroup = new([
        () => RedDotController.Instance.Init(),
        () => MenuController.Instance.Init(),
        () => TopInfoController.Instance.Init(),
        () => UISettingController.Instance.Init(),
        () => UILanguageSelectController.Instance.Init(),
        () => RoleController.Instance.Init(),
        () => UnlockSkillManager.Instance.Init(),
        () => StageManager.Instance.Init(),
        () => SkillConfigController.Instance.Init(),
        () => UISkillCardSelectController.Instance.Init(),
        () => CharacterTalentManager.Instance.Init(),
        () => UITalentController.Instance.Init(),
        () => UIPauseController.Instance.Init(),
        () => UIEquipmentController.Instance.Init(),
        () => UIChapterSelectController.Instance.Init(),
        () => BuyPowerController.Instance.Init(),
        () => UIStoreController.Instance.Init(),
        () => UISpecialChapterSelectController.Instance.Init(),
        () => UITaskController.Instance.Init(),
        () => SkillHallController.Instance.Init(),
        () => SkillCardManager.Instance.Init(),
        () => UIChapterChallengeController.Instance.Init(),
        () => UIMailController.Instance.Init(),
        () => QuickPatrolController.Instance.Init(),
        () => UIOfflineController.Instance.Init(),
        () => WeeklyCardController.Instance.Init(),
        () => UIBeginnerGuideController.Instance.Init(),
        () => GrowthFundController.Instance.Init(),
        () => UISignInController.Instance.Init(),
    ]);

    private readonly ModuleGroup _uiGroup = new(OpenUIBackGround, OpenUIMenu, OpenUITopInfoView, LoadFXManager);

    /// <summary>
    /// After a version error no controller is initialised and no window is opened, and GameInitDone
    /// is not sent from here.
    /// </summary>
    public void GameLogicStart()
    {
        if (GameInitController.Instance.VersionError)
            return;
        MyLog.Log("初始化Controller和游戏UI");
        Jobs.Start(LoadAll());
    }

    private static void OpenUIBackGround() => MyLog.Log("OpenUIBackGround");

    private static void OpenUIMenu()
    {
        MyLog.Log("OpenUIMenu");
        UIManager.Instance.ShowUIForms<UIMenu>();
    }

    private static void OpenUITopInfoView()
    {
        MyLog.Log("OpenUITopInfoView");
        UIManager.Instance.ShowUIForms<UITopInfoView>();
    }

    private static void LoadFXManager()
    {
        MyLog.Log("LoadFXManager");
        FXManager.Instance.ResEffectInit();
    }

    private IEnumerator<Wait> LoadAll()
    {
        var done = 0;
        // The enumerator logs its position, counted from 0, before the step is run. The last
        // position in the log is therefore the step that stopped the start-up.
        foreach (var controller in _moduleGroup)
        {
            if (!GameInitController.Attempt(controller))
                yield break;
            // The count rises before it is multiplied, so the first controller reports 0.76 and
            // the third 0.78.
            GameInitController.Report(FirstProgress + ++done * ProgressPerStep, "Loading/Features");
            if (done % ControllersPerFrame == 0)
                yield return Wait.Frame;
        }
        if (!OnCompleteLoadControllerEnd())
            yield break;
        yield return Wait.Frame;

        MyLog.Log("数据加载完成");
        GameInitController.Report(1, "Loading/Done");
        GameInitController.Attempt(static () => EventCenter.Broadcast(EventMsgType.GameInitDone));
    }

    /// <summary>
    /// Does not yield, so the window steps all run within one frame. False makes LoadAll stop
    /// before it reports completion.
    /// </summary>
    private bool OnCompleteLoadControllerEnd()
    {
        var progress = WindowsProgress;
        GameInitController.Report(progress, "Loading/Interface");
        foreach (var window in _uiGroup)
        {
            if (!GameInitController.Attempt(window))
                return false;
            GameInitController.Report(progress += ProgressPerStep, "Loading/Windows");
        }
        return true;
    }
}
