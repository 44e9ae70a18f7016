// The way into a stage and out of it.
public abstract partial class StageController
{
    /// <summary>While false, enemies stand still and the hero neither walks nor draws.</summary>
    public bool roomIsReady { get; set; }

    /// <summary>Builds the stage that <see cref="stageInfo"/> names. One that cannot be built ends the run.</summary>
    public void StartOneStage()
    {
        IsOver = false;
        if (stageInfo.FindRow() is not { } row || !BuildStage(row))
        {
            GameOver(false);
            return;
        }
        OnStageBuilt();
        AudioManager.Instance.PlayBGM(Music);
        StartRoutine(ieStartOneStage());
    }

    /// <summary>The hero has left through the door.</summary>
    public void OneStageClear()
    {
        if (IsOver)
            return;
        MyLog.Log("OneStageClear");
        if (playerChar.damageTimesInOneStage == 0 && enemyInfoList.Count > 0)
            GameEvent.Trigger(SkillEventType.OnStageClearWithNoDamage);
        GameEvent.Trigger(SkillEventType.OnStageClear);
        PoolManager.Instance.CollectAll<BulletBase>();
        GoOn();
    }

    protected static IEnumerator<Wait> OfferCards(CardShowInfo offer)
    {
        var dialogs = UISkillCardSelectController.Instance;
        dialogs.ShowSkillCard(offer);
        yield return Wait.For(dialogs.ieWaitForSkillSelect());
    }

    protected virtual void SetOneStageData(StageDefine row) => stageInfo.configInfo = new StageInfo.ConfigInfo(row);

    protected virtual void OnStageBuilt() { }

    /// <summary>The choices before the fight. Unless overridden, those that talents grant at the start of a run.</summary>
    protected virtual IEnumerator<Wait> OfferStartCards()
    {
        if (stageInfo is not { stage: 1, chapter: not StageManager.FirstChapter })
            yield break;
        for (var i = 0; i < PlayerData.Current.BattleStartSkillNum; i++)
            yield return Wait.For(OfferCards(new CardShowInfo { cardCount = CardsPerChoice }));
    }

    /// <summary>Lets the fight begin. A boss does that itself at the end of its entrance, which may be over already.</summary>
    protected virtual void OpenRoom() => roomIsReady |= !isBossRoom;

    /// <summary>What follows a cleared stage. Unless overridden, the next one, without asking the server.</summary>
    protected virtual void GoOn()
    {
        if (IsLastStage)
        {
            MyLog.Log("已通关");
            GameOver(true);
            return;
        }
        stageInfo.stage++;
        StartOneStage();
    }

    private bool BuildStage(StageDefine row)
    {
        var (scene, encounters) = (CombatSceneManager.Instance, NPCManager.Instance);
        SetOneStageData(row);
        playerChar.damageTimesInOneStage = 0;
        UIBossHealthBar.Instance.Show(false);
        roomIsReady = false;
        encounters.SetTurnTableData(stageInfo.turnTableReward);
        encounters.ClearNPC();
        scene.ShowWaitingMask(false);
        LootManager.Instance.SetData(stageInfo);
        encounters.OnOneStageStart();
        if (!scene.ReGenerateMap(stageInfo.configInfo.mapPath))
            return false;
        kvUIManager.OnStageStart(stageInfo.stage, stageCount);
        CameraInStageController.Instance.JustifyCameraBoundary();
        KvInputController.Instance.working = false;
        GameEvent.Trigger(SkillEventType.OnStartOneStage);
        return true;
    }

    private IEnumerator<Wait> ieStartOneStage()
    {
        EnemySpawner.SetEnemy();
        var entrance = StartRoutine(CombatSceneManager.Instance.ieDelaySetPlayerPos());
        CameraInStageController.Instance.Cut();
        yield return Wait.For(entrance);
        yield return Wait.Frame;
        AStarManager.Instance.ReScan();
        KvInputController.Instance.working = true;
        StageManager.Instance.reconnecting = false;
        GameEvent.Trigger(SkillEventType.OnStageInitDone);
        yield return Wait.For(OfferStartCards());
        OpenRoom();
    }
}
