// From the first enemy to the open door.
public abstract partial class StageController
{
    private const float BossDeathRealSeconds = 3;
    private const float StageClearRealSeconds = 1;

    public bool hasEnemy;
    public bool isBossRoom;
    /// <summary>
    /// Reset when a boss is introduced, set when it dies.
    /// </summary>
    public bool bossDied;

    /// <summary>From a boss's arrival until its explosion has nearly ended.</summary>
    public bool bossRushing;
    public EnemyEntityBase? boss;

    public EnemySpawnerInStage EnemySpawner { get; private set; } = null!;
    public List<NPCInfo> NPCList => stageInfo.configInfo.NPCList;
    public List<EnemyInfo> enemyInfoList => stageInfo.configInfo.enemyInfoList;

    public void OnEvent(GameEvent e)
    {
        switch (e)
        {
            // Also requires isBossRoom, which the spawner sets as it introduces a boss.
            case {
                eventType: SkillEventType.OnEnemyDied,
                EnemyEntityBase.EnemyModel.EnemyAttackType: EnemyAttackType.Boss
            } when isBossRoom:
                bossDied = true;
                // Drops the queued turns and waiting respawns, so that the next empty room
                // resolves the stage instead of bringing on more enemies.
                EnemySpawner.StopSpawning();
                StartRoutine(ieBossDieTime());
                break;
            case { eventType: SkillEventType.BeforeEnemyDestroyed, EnemyEntityBase: { } enemy }:
                EnemySpawner.OnOneEnemyDie(enemy);
                break;
        }
    }

    /// <summary>No enemy is left in the room at this moment.</summary>
    public void OnEnemyClear() => EnemySpawner.OnEnemyClear();

    public void OnLootCheckDone()
    {
        // ShowNPC takes the first entry of the list, so an empty one must not reach it. With
        // characters, the door waits for OnNPCDone.
        if (NPCList.Count == 0)
            CombatSceneManager.Instance.OpenNextDoor();
        else
            NPCManager.Instance.ShowNPC(NPCList);
    }

    public void OnNPCDone() => CombatSceneManager.Instance.OpenNextDoor();

    /// <summary>After the last wave.</summary>
    public IEnumerator<Wait> ieResolveClearMap()
    {
        if (isBossRoom)
        {
            // Holds back music and loot until the boss's explosion routine has ended.
            yield return Wait.For(BossBoomFXController.bossBoomFXRoutine);
            AudioManager.Instance.PlayLastMusic();
        }
        else if (hasEnemy && stageInfo is not { chapterType: ChapterType.Normal, chapter: StageManager.FirstChapter })
        {
            // Only cleared fights get this pause; stages without enemies and the first chapter of
            // a normal run go straight to the loot. It is measured in real time, so a changed game
            // speed does not stretch it.
            KvTimeManager.Instance.StartStageClearTime();
            yield return Wait.RealSeconds(StageClearRealSeconds);
            KvTimeManager.Instance.StopStageClearTime();
        }
        LootManager.Instance.CheckOutAllLoots();
    }

    private IEnumerator<Wait> ieBossDieTime()
    {
        var clock = KvTimeManager.Instance;
        // Three effects start here and are undone in the same routine: the boss-death time, the
        // hit slowdown and the hero's boss-death state. The slowdown does not recover by itself,
        // so EndHitSlow has to follow. The wait of 3 seconds counts real time, or the slowdown
        // would lengthen it.
        clock.StartBossDieTime();
        clock.HitSlowNoRecovery();
        playerChar.OnBossDie(true);
        MyLog.Log($"time={Time.Real}");
        yield return Wait.RealSeconds(BossDeathRealSeconds);
        MyLog.Log($"time={Time.Real}");
        clock.StopBossDieTime();
        clock.EndHitSlow();
        playerChar.OnBossDie(false);
    }
}
