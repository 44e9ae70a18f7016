/// <summary>Fills a stage with its enemies, turn by turn, and notices when the last one is gone.</summary>
public sealed class EnemySpawnerInStage(StageController stageController)
{
    private const float RespawnSeconds = 1;
    private const int Overkill = 999999;

    /// <summary>
    /// The entries of the present turn only; each new turn replaces them.
    /// </summary>
    private readonly List<EnemyCreateInfo> enemyCreateInfos = [];
    private Queue<IEnumerable<EnemyInfo>> turns = [];
    private BornPoints bornPoints = new(0);
    /// <summary>
    /// Respawns still owed in this turn, counting those that wait out their delay. While it is
    /// above 0, an empty room does not end the turn.
    /// </summary>
    private int leftEnemyToBeCreateInTurn;
    /// <summary>
    /// Checked again by respawns after their delay, so that StopSpawning also ends those already
    /// under way.
    /// </summary>
    private bool canSpawn;
    /// <summary>
    /// Lets the clearing of a stage be resolved once, however often an empty room is reported.
    /// </summary>
    private bool cleared;

    private static CombatSceneManager Scene => CombatSceneManager.Instance;

    public void SetEnemy()
    {
        var entries = stageController.enemyInfoList;
        (canSpawn, cleared, leftEnemyToBeCreateInTurn) = (true, false, 0);
        bornPoints = new BornPoints(Scene.enemyPoints.Count);
        stageController.isBossRoom = false;
        // An empty list, a first entry with ID 0 or a map without enemy points makes a stage
        // without enemies.
        stageController.hasEnemy = Scene.enemyPoints.Count > 0 && entries is [{ ID: not 0 }, ..];
        // Entries with the same AppearOrder form one turn, lowest first: orders 0, 0, 2 make two
        // turns, and the gap costs nothing. The queue runs this query at once, so hasEnemy must be
        // set before it.
        turns = new(
            entries
                .Where(entry => stageController.hasEnemy && entry is { ID: > 0, AppearOrder: >= 0 })
                .GroupBy(entry => entry.AppearOrder)
                .OrderBy(turn => turn.Key)
        );
        // Starts the first turn as if a turn had just ended. With no turns it goes straight on to
        // resolving the stage.
        OnEnemyClear();
    }

    /// <summary>Drops the respawns and turns still to come.</summary>
    public void StopSpawning() => (canSpawn, leftEnemyToBeCreateInTurn) = (false, 0);

    public void OnEnemyClear()
    {
        if (leftEnemyToBeCreateInTurn > 0 || cleared)
            return;
        if (canSpawn && turns.TryDequeue(out var turn))
        {
            CreatOneTurnEnemy(turn);
            return;
        }
        cleared = true;
        stageController.StartRoutine(stageController.ieResolveClearMap());
    }

    /// <summary>Entries go by enemy id: the first of that id with a respawn left takes it.</summary>
    public void OnOneEnemyDie(EnemyEntityBase enemy)
    {
        // Several entries may share an id, and a death does not tell which of them it belongs to.
        // Those without a respawn left are passed over, but their points are freed on the way.
        var entries = enemyCreateInfos.FindAll(info => info.IsThis(enemy.EnemyModel.EnemyID));
        if (entries.Count == 0)
            MyLog.Log("有问题");
        foreach (var info in entries)
        {
            bornPoints.Free(info.occupiedPointIndex);
            if (info.leftTimes < 1)
                continue;
            DelayCreateEnemy(info);
            return;
        }
    }

    /// <summary>
    /// Walks a copy, as the deaths may change EnemyList meanwhile.
    /// </summary>
    public void KillAllEnemy() => EnemyManager.Instance.EnemyList.ToList().ForEach(Kill);

    public void KillRandomEnemy()
    {
        if (EnemyManager.Instance.EnemyList is [_, ..] enemies)
            Kill(Rand.Pick(enemies));
    }

    private static void Kill(EnemyEntityBase enemy) => enemy.Damage(AttackHurtType.Normal, Overkill, null);

    private static EnemyEntityBase Create(int id, int point)
    {
        var at = Scene.enemyPoints[point].Transform.Position;
        return EnemyManager.Instance.CreatEnemyEntity(id, at);
    }

    private void CreatOneTurnEnemy(IEnumerable<EnemyInfo> turn)
    {
        bornPoints.InitBornPointsNotOccupied();
        enemyCreateInfos.Clear();
        foreach (var entry in turn)
        {
            var enemy = Create(entry.ID, bornPoints.GetBornPoint());
            if (enemy.EnemyModel.EnemyAttackType == EnemyAttackType.Boss)
                IntroduceBoss(enemy);
            // AppearTimes includes the first appearance: 3 leaves two respawns, while 1, 0 or less
            // leaves none.
            var respawns = Math.Max(0, entry.AppearTimes - 1);
            enemyCreateInfos.Add(
                new EnemyCreateInfo(entry.ID)
                {
                    leftTimes = respawns,
                    occupiedPointIndex = bornPoints.lastBornPointIndex,
                }
            );
            leftEnemyToBeCreateInTurn += respawns;
        }
    }

    private void IntroduceBoss(EnemyEntityBase boss)
    {
        // A map without a boss point leaves the boss at the enemy point it was dealt.
        if (Scene.bossPoint is { } point)
            boss.Transform.Position = point.Transform.Position;
        Scene.FocusOnEnemy(true, boss.Node);
        boss.BornOnCompleteCallback = Scene.OnBossRoarEnd;
        // OpenRoom reads isBossRoom after the first turn is created, and leaves the start of the
        // fight to the boss if it is set.
        stageController.isBossRoom = stageController.bossRushing = true;
        stageController.bossDied = false;
        stageController.boss = boss;
        AudioManager.Instance.PlayBGM("BossBattle");
    }

    private void DelayCreateEnemy(EnemyCreateInfo info)
    {
        // Taken off before the delay, so that another death of the same id within that second
        // cannot claim this respawn again.
        info.leftTimes--;
        stageController.StartRoutine(ieDelayCreateEnemy(info));
    }

    private IEnumerator<Wait> ieDelayCreateEnemy(EnemyCreateInfo info)
    {
        yield return Wait.Seconds(RespawnSeconds);
        if (!canSpawn)
            yield break;
        info.occupiedPointIndex = bornPoints.GetBornPoint();
        Create(info.enemyID, info.occupiedPointIndex);
        // Lowered only after the enemy exists. Counting down earlier would let the room pass for
        // empty during the delay, and the next turn or the clearing would start too soon.
        leftEnemyToBeCreateInTurn--;
    }

    /// <summary>One entry of the present turn.</summary>
    private sealed record EnemyCreateInfo(int enemyID)
    {
        public int leftTimes;
        public int occupiedPointIndex;

        public bool IsThis(int id) => id == enemyID;
    }
}
