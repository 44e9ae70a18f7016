/*
 * Turns a stage's settled rewards into loot in the room and tracks it until it reaches the hero.
 * SetData loads the units, enemy deaths use them up through CreateLoot, and CheckOutAllLoots later
 * sends what lies there to the hero. Each arriving loot reports to OnLootArrive: the first grants
 * experience, and the one that brings lootCount to zero lets the stage go on. Thief coins stay in
 * a list of their own, leave on a timer and never touch lootCount.
 */
using protoDef;

/// <summary>
/// Shows the rewards that the server has settled for a stage: kills drop them, and they fly to the hero once the room
/// is clear. Their arrival grants the stage's experience and lets the stage go on.
/// </summary>
public sealed partial class LootManager : TempSingleton<LootManager>, IListener<GameEvent>
{
    private const int TreasureCoinsPerUnit = 5;
    private const float ThiefCoinReach = 1.5f;

    [Authored]
    public Node lootEntity = null!;

    [Authored]
    public Node lootRoot = null!;

    [Authored]
    public Curve lootMoveSpeedCurve = Curve.Parse("0=1");

    [Authored]
    public float lootSpeed;

    /// <summary>The most units of one reward that are shown.</summary>
    [Authored]
    public int maxLootCount = 50;

    private readonly List<Loot> lootList = [];
    private readonly List<Loot> thiefLootList = [];
    private List<Item> lootsData = [];
    private StageInfo _stageInfo = null!;
    private float thiefCoinDailyTime;
    /// <summary>
    /// Set by the first arrival after a check-out, so that experience is granted once and not per
    /// loot.
    /// </summary>
    private bool lootArrived;

    /// <summary>Reward loot that was dropped and has not yet reached the hero.</summary>
    public int lootCount { get; private set; }

    /// <summary>Units a second.</summary>
    public float FlightSpeed => lootSpeed * lootMoveSpeedCurve.Evaluate(0);

    /// <summary>
    /// Must run before a thief coin is thrown, since the delay is zero until then.
    /// </summary>
    public void Init() =>
        thiefCoinDailyTime = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.Thief)!.Float_Arg0;

    public void SetData(StageInfo stageInfo)
    {
        _stageInfo = stageInfo;
        // New items are built because CreateLoot counts them down, which would otherwise eat into
        // stageInfo.rewards. With maxLootCount at 50, a reward of 80 becomes 50 units and one of 3
        // stays 3.
        List<Item> units =
        [
            .. stageInfo.rewards.Select(reward => new Item
            {
                ItemID = reward.ItemID,
                ItemNumber = Math.Min(reward.ItemNumber, (ulong)maxLootCount),
            }),
        ];
        if (stageInfo.equipInfo is { } piece)
            units.Add(new Item { ItemID = (uint)piece.Type, ItemNumber = 1 });
        SetLootsToFly(units);
        ClearAllPickableLoot();
    }

    /// <summary>The entries' counts are used up in place.</summary>
    public void SetLootsToFly(IEnumerable<Item> units) => lootsData = [.. units];

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnStageClear)
            RemoveBossBox();
        else if (e.eventType == SkillEventType.OnEnemyDied)
            OnEnemyDied(e.EnemyEntityBase!);
    }

    /// <summary>Drops one unit of every reward that has some left; false when none has.</summary>
    public bool CreateLoot(Vector2 position, bool jumpAnimation = false)
    {
        // With 2 units of one reward and 1 of another, the first call drops both, the second drops
        // one, and the third returns false, which ends the loop in CreateAllLoots.
        var dropped = false;
        foreach (var unit in lootsData.Where(unit => unit.ItemNumber > 0))
        {
            // One coin unit is shown as five thrown coins. Each is counted, so lootCount rises by
            // 5 while the unit count falls by 1.
            if (jumpAnimation && unit.ItemID == ConstDefine.Coin)
            {
                for (var coin = 0; coin < TreasureCoinsPerUnit; coin++)
                    Count(ThrowCoin(position, reach: 1));
            }
            else
                Count(Take(lootEntity, position)).PutInScene(position + Rand.InUnitDisc, (int)unit.ItemID);
            unit.ItemNumber--;
            dropped = true;
        }
        return dropped;
    }

    public void CreateThiefLoot(Vector2 position)
    {
        thiefLootList.Add(ThrowCoin(position, ThiefCoinReach));
        // Every coin starts a timer, but the first to run out sends all coins then lying. With a
        // delay of 3, coins thrown at 0 and 1 both leave at 3, and the timer at 4 finds nothing
        // new.
        CallAfter(thiefCoinDailyTime, CheckThiefLoots);
    }

    public void CheckThiefLoots()
    {
        var coins = TakeAll(thiefLootList);
        coins.ForEach(coin => coin.CheckThiefOut(PlayerChar.Current.Transform));
    }

    public void CheckOutAllLoots()
    {
        lootArrived = false;
        var lying = TakeAll(lootList);
        lying.ForEach(loot => loot.CheckOut(PlayerChar.Current.Transform));
        // With nothing to fly, no arrival would ever come, so experience and the stage's progress
        // are settled here.
        if (lying.Count > 0)
            return;
        GetExp();
        StageController.Current.OnLootCheckDone();
    }

    public void OnLootArrive()
    {
        // With three loots counted, arrivals bring this to 2, 1 and 0; experience comes with the
        // first, the stage goes on with the third.
        if (--lootCount == 0)
        {
            StageController.Current.OnLootCheckDone();
            RemoveBossBox();
        }
        if (lootArrived)
            return;
        lootArrived = true;
        GetExp();
    }

    public void GetExp()
    {
        PlayerChar.Current.GetExp(StageInfo.Current.configInfo.stageExp);
        AudioManager.Instance.PlayShortSound("GetExp");
    }

    public void HideAllLoot(bool hide)
    {
        // Loot already flying has left both lists, so it stays visible.
        foreach (var loot in lootList.Concat(thiefLootList))
            loot.HideSelf(hide);
    }

    protected override void OnEnable() => Events.Listen(this);

    protected override void OnDisable() => Events.StopListening(this);

    /// <summary>Empties a list, and answers those of its entries that outlived a clearing of the pool.</summary>
    private static List<T> TakeAll<T>(List<T> list)
        where T : Component
    {
        // Copied before the clearing, so callers walk a list of their own.
        var alive = list.FindAll(Liveness.IsAlive);
        list.Clear();
        return alive;
    }

    private void OnEnemyDied(EnemyEntityBase enemy)
    {
        var (position, kind) = (enemy.Transform.Position, enemy.EnemyModel.EnemyAttackType);
        // In a boss room kills drop nothing; the boss's place is kept for the later burst in
        // ieAppearBossBox.
        if (!StageController.Current.isBossRoom)
        {
            CreateLoot(position, jumpAnimation: kind == EnemyAttackType.Treasure);
            CreatePickableLoot(position);
            CreateHealthPotion(position);
        }
        else if (kind == EnemyAttackType.Boss)
            bossDiePosition = position;
    }

    private Loot Take(Node template, Vector2 position)
    {
        var loot = PoolManager.Instance.Get<Loot>(template, lootRoot);
        loot.Transform.Position = position;
        loot.HideSelf(false);
        return loot;
    }

    private Loot ThrowCoin(Vector2 from, float reach)
    {
        var coin = Take(lootEntity, from);
        coin.ThiefCoinPutInScene(from + reach * Rand.InUnitDisc, ConstDefine.Coin);
        return coin;
    }

    /// <summary>
    /// Anything counted here must end in Loot.Arrive, or lootCount never reaches zero.
    /// </summary>
    private Loot Count(Loot loot)
    {
        lootList.Add(loot);
        lootCount++;
        return loot;
    }
}
