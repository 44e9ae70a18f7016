using Google.Protobuf.Collections;
using protoDef;

/// <summary>Plays the stages of one run. Each kind of run says which cards it offers and what it tells the server.</summary>
public abstract partial class StageController : Component, IListener<GameEvent>
{
    // The hero as the run began, which skill-stone enemies are scaled by.
    public int playerOrigAtk;
    public int playerOrigHp;

    public StageSaveProgressData saveProgressData = new();
    public PlayerChar playerChar = null!;
    public PowerBarController powerBarController = null!;
    public KvUIManager kvUIManager = null!;
    public int stageCount = 1;

    /// <summary>Whether the run was cleared, once it is over.</summary>
    public bool success;

    /// <summary>The run is being given up from the pause window.</summary>
    public bool exitFromUI;

    protected const int CardsPerChoice = 3;

    public static StageController Current => StageManager.Instance.stageController;

    public StageInfo stageInfo => StageInfo.Current;

    /// <summary>Whether skill cards show the mark of their series.</summary>
    public virtual bool showSkillSeries => false;

    /// <summary>From <see cref="GameOver"/> until another stage starts.</summary>
    public bool IsOver { get; private set; }

    protected bool isContinued { get; private set; }
    protected bool IsLastStage => stageInfo.stage >= stageCount;
    protected virtual bool OffersAdvertRevival => false;
    protected virtual string Music => $"Chapter{stageInfo.chapter}";

    public void Init()
    {
        BuildCardPool();
        var adverts = SystemControl.Get<AdInStageInfoSystem>();
        adverts.times_RefreshSkills = adverts.times_GetAllSkills = PlayerData.Current.TimesForRefreshSkill = 1;
        isContinued = stageInfo.saveProgressData is not null;
        saveProgressData = stageInfo.saveProgressData ?? saveProgressData;
        if (!isContinued && OffersAdvertRevival && adverts.Times_Reborn > 0)
            saveProgressData.adLeftLife = 1;
        stageCount = stageInfo.FindStages().Count;
        EnemySpawner = new EnemySpawnerInStage(this);
        Events.Listen(this);

        playerChar = InScene<PlayerChar>("Player");
        kvUIManager = InScene<KvUIManager>("GameLogic/UIManager");
        powerBarController = InScene<PowerBarController>("Canvas-playUI/PlayerInfo/PowerBar");
        InitAll();
        StartOneStage();
    }

    /// <summary>Ends the run. Calls after the first are ignored.</summary>
    public void GameOver(bool cleared)
    {
        if (IsOver)
            return;
        IsOver = true;
        success = cleared;
        if (!exitFromUI && saveProgressData.goldCount > 0)
        {
            NetWorkRequest.ReqCoinChange(true, saveProgressData.goldCount);
            saveProgressData.goldCount = 0;
        }
        ReportEnd();
    }

    /// <summary>The server's answer to the end of the run or, in a skill-stone run, of a stage.</summary>
    public abstract void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips);

    /// <summary>The request that the run waits on was refused, or its answer was lost.</summary>
    public virtual void OnRequestFailed() => OnResMazeExit(null, null);

    protected virtual void BuildCardPool() => SkillCardManager.Instance.GenerateSkillSeriesForSpecialChapter();

    /// <summary>Tells the server how the run ended.</summary>
    protected abstract void ReportEnd();

    protected override void OnDestroy() => Events.StopListening(this);

    private static T InScene<T>(string path)
        where T : Component =>
        Node.Find(path)?.Get<T>()
        ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} at {path}.");

    private void InitAll()
    {
        PlayerPathItemManager.Instance.Init();
        EnemyManager.Instance.Init();
        KvTimeManager.Instance.Init();
        UIEquipmentController.Instance.UpdatePropertyModifier();
        var hero = SystemControl.Get<HeroPropertySystem>().CurrentProperty;
        (playerOrigAtk, playerOrigHp) = (hero.Atk, hero.MaxHp);

        playerChar.Init();
        VFXManager.Instance.Init();
        kvUIManager.Init();
        LootManager.Instance.Init();
        NPCManager.Instance.Init();
        CombatSceneManager.Instance.Init();
        UnlockSkillManager.Instance.InitUnlockSkillOnEnter();
        playerChar.charProperty.Heal(ratio: 1, show: false); // unlocked skills may have raised max health
        VFXManager.Instance.ResetShader();
        powerBarController.Init();
        EnemyEntityBase.BulletSpeedDeBuff = false;
    }
}
