using protoDef;

/// <summary>Takes the game from the lobby into a run, and back.</summary>
public sealed class StageManager : MonoSingleton<StageManager>
{
    public const int FirstChapter = 1;

    private const string CombatScene = "Combat";
    private const string LobbyScene = "Game";

    // Through the loader, which holds each scene's bundle while the scene runs.
    private static readonly string CombatScenePath = $"{Scenes.Folder}/{CombatScene}{Scenes.Extension}";
    private static readonly string LobbyScenePath = $"{Scenes.Folder}/{LobbyScene}{Scenes.Extension}";

    /// <summary>Of the run in progress; afterwards, the destroyed one of the last run.</summary>
    public StageController stageController = null!;
    public StageInfo stageInfo = null!;

    /// <summary>The hero whose shards a hero-part run is played for.</summary>
    public int heroID;

    /// <summary>While a resumed run is being restored, which must not sound like picking things up.</summary>
    public bool reconnecting;
    public bool inGame;

    /// <summary>While the first chapter's clear reward, claimed for the result screen, is awaited.</summary>
    public bool stageClearedRewardInGameOver;

    private arko.SceneAssetRequest? loadSceneHandler;

    // Once the run's scene is given back, its request is unloaded, and no longer done.
    private bool IsLoadingStage => loadSceneHandler is { isDone: false, loadState: not arko.LoadState.Unload };

    public void Init() => EventCenter.AddListener(EventMsgType.FirstInUIMainScene, OnFirstInUIMainScene);

    /// <summary>Stays in the lobby when the description names a stage that does not exist.</summary>
    public void LoadGamePlay(StageInfo info) => Load(info, resumed: false);

    public void ReMazeEntry(ResMazeReEntry answer) => Load(StageInfo.ToStageInfo(answer), resumed: true);

    public void QuitGame()
    {
        inGame = false;
        AudioManager.Instance.StopLoopSoundEfx();
        SystemControl.Get<HeroPropertySystem>().ClearPropertyModifierInCombatScene();
        arko.Assets.LoadScene(LobbyScenePath);
        UIRoot.Instance.HideCanvasInDungeon(false);
        PoolManager.Instance.ClearAll();
        SkillTriggerManager.Instance.OnExitStage();
        UnlockSkillManager.Instance.RestoreAllUnlockSkills();
        AudioManager.Instance.PlayMainMusic();
        UIPauseController.Instance.OnExitGame();
        Settings.SetInt("InGame", 0);
        UISkillCardSelectController.Instance.OnQuitGame();
        EventCenter.Broadcast(EventMsgType.DungeonExit);
        arko.Assets.RemoveAndUnloadUnused();
    }

    public void OnClearedReward(ResMazeClearReward answer) => EndClaim(answer.Reward);

    /// <summary>The claim was refused or lost: the result screen opens without it.</summary>
    public void OnClearedRewardError() => EndClaim([]);

    /// <summary>A reconnection found a run on the server. In the lobby, that is one which the lost connection broke off.</summary>
    public void OnRunStillOpen()
    {
        if (Scenes.ActiveName == LobbyScene && !IsLoadingStage)
            UIManager.Instance.ShowUIForms<UIContinueGame>();
    }

    private void EndClaim(IEnumerable<Item> reward)
    {
        stageClearedRewardInGameOver = false;
        (stageController as StageController_Normal)?.OnClearedReward(reward);
    }

    private void OnFirstInUIMainScene()
    {
        var player = PlayerData.Current;
        if (player.UnlockedChapter <= FirstChapter)
            NetWorkRequest.RequestMazeEntry(FirstChapter);
        else if (player.NeedReEntryMaze)
        {
            UIManager.Instance.ShowUIForms("UIContinueGame");
            MyLog.Log("还有未完成的关卡");
        }
    }

    private void Load(StageInfo info, bool resumed)
    {
        if (info.FindRow() is null)
            return;
        reconnecting = resumed;
        stageClearedRewardInGameOver = false;
        UIRoot.Instance.BeginnerMask.Active = false;
        UIManager.Instance.CloseUIForms<UIContinueGame>();
        stageInfo = info;
        loadSceneHandler = arko.Assets.LoadSceneAsync(CombatScenePath);
        if (loadSceneHandler is not null)
            loadSceneHandler.activated += GameStart;
        UIRoot.Instance.HideCanvasInDungeon(true);
    }

    private void GameStart()
    {
        inGame = true;
        stageController = new Node("STAGECONTROLLER").Add<StageController>(
            stageInfo.chapterType switch
            {
                ChapterType.Gold => new StageController_Gold(),
                ChapterType.Diamond => new StageController_Diamond(),
                ChapterType.HeroPart => new StageController_HeroPart(),
                ChapterType.SkillStone => new StageController_SkillStone(),
                ChapterType.ChapterChallenge => new StageController_ChapterChallenge(),
                _ => new StageController_Normal(),
            }
        );
        stageController.Init();
        KvInputController.Instance.joystick.RedCircle.Active = stageInfo is { chapter: FirstChapter, stage: 1 };
    }
}
