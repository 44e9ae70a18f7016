using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Meets every enemy and boss twice, the second time back from the pool, in its own chapter's boss room.</summary>
/// <remarks>
/// No play breaks off a tread or a drop while its enemy lives. A melee enemy never walks during its attack, and a boss's
/// patterns are put away before its change begins. Only a ranged enemy walks off mid-attack, when the hero gets beyond
/// its reach: the starcaller's reach of 16 tiles covers even the longest room from the middle, where starcallers stand.
/// </remarks>
public sealed class PatternsScenario : Scenario
{
    private const int Thief = 190;
    private const int Treasure = 191;

    private static readonly (int Chapter, int[] Mobs, int Boss)[] Cast =
    [
        (1, [101, 102, 103], 901),
        (2, [105, 106, 107], 902),
        (3, [108, 109, 110], 903),
        (4, [111, 112, 113], 904),
        (5, [114, 115, 116], 905),
        (6, [117, 118, 119], 906),
    ];

    public override string Summary => "every enemy attacks, hurts, dies in mid-attack and returns from the pool";

    public override string Run(Driver driver)
    {
        driver.StartToLobby(chapter: Cast.Length);
        int[] met = [.. Cast.SelectMany(home => home.Mobs.Append(home.Boss)), Dummy, Thief, Treasure];
        Expect(
            Tables.Enemy.Concat<FoeDefine>(Tables.Boss).All(row => met.Contains(row.EnemyID)),
            "every row to be met"
        );

        // A hero who dozes off would cover the pictures.
        Tables.GetGeneralByGeneral_Type(GeneralType.SpineAction)!.Int_Arg1 = int.MaxValue;
        HashSet<Type> seen = [];
        foreach (var (chapter, mobs, boss) in Cast)
        {
            // The dummy keeps the room from being cleared.
            EnterBossRoom(driver, chapter, Dummy);
            foreach (var id in mobs)
                MeetTwice(driver, Duel.Spawn(id), seen);
            if (chapter == 1)
                MeetTheHarmless(driver);
            EnterBossRoom(driver, chapter, boss);
            MeetTwice(driver, StageController.Current.boss!, seen);
        }

        MeetAsMeleeBoss(driver, Cast[0].Boss);
        EnterBossRoom(driver, chapter: 1, Dummy);
        new EnemyMishaps(driver).Play();

        var all = typeof(AttackBase).Assembly.GetTypes().Where(type => type.Name.StartsWith("Attack_")).ToList();
        Expect(all.All(seen.Contains), $"someone to use {string.Join(", ", all.Except(seen))}");
        return $"{seen.Count} of {all.Count} patterns seen";
    }

    private static void EnterBossRoom(Driver driver, int chapter, int enemyId)
    {
        var rooms = Tables.StageInfo.FindAll(row => row.Chapter == chapter);
        driver.StartRun(
            chapter,
            stage: 5,
            row =>
            {
                row.EnemyList = [new EnemyInfo { ID = enemyId, AppearTimes = 1 }];
                (row.MapPath, row.StageExp, row.AttackCoefficient) = (rooms[^1].MapPath, 0, 1);
                (row.NPCList, row.DropLoots, row.ExtraDropLoots) = ([], [], []);
            }
        );
    }

    private static void MeetTwice(Driver driver, EnemyEntityBase enemy, HashSet<Type> seen)
    {
        var first = new Duel(driver, enemy, isFirst: true).Fight();
        var again = Duel.Spawn(enemy.EnemyID);
        Expect(again == enemy, $"enemy {enemy.EnemyID} to come back from the pool");
        var second = new Duel(driver, again, isFirst: false).Fight();
        Expect(first.SequenceEqual(second), $"enemy {enemy.EnemyID} to hit the same in its second life");
        seen.UnionWith(first.Select(blow => blow.Pattern));
    }

    // The manager always takes the other boss template, so this one is spawned by hand.
    private static void MeetAsMeleeBoss(Driver driver, int id)
    {
        const string path = "Assets/AssetBundle/Prefabs/Character/Enemy/MeleeBossEntity.prefab";
        var boss = arko.Assets.InstantiateAssets<MeleeBossEntity>(path)!;
        StageController.Current.bossDied = false;
        boss.SetData(id);
        EnemyManager.Instance.EnemyList.Add(boss);
        new Duel(driver, boss, isFirst: false).Fight();
    }

    private static void MeetTheHarmless(Driver driver)
    {
        var progress = StageController.Current.saveProgressData;
        var coins = Tables.GetThiefByChapterID(1)!.Coin;
        foreach (var hits in (int[])[3, 1])
        {
            var (thief, gold) = (Duel.Spawn(Thief), progress.goldCount);
            driver.WaitUntil(() => thief.boxCollider2D.Enabled);
            var start = thief.Transform.Position;
            for (var i = 0; i < hits; i++)
                Expect(!thief.Damage(AttackHurtType.Normal, Duel.Overkill, null), "a thief to survive");
            driver.WaitUntil(() => Vector2.Distance(thief.Transform.Position, start) > 1.5f);
            driver.Shot($"{Thief}");
            driver.WaitUntil(() => !thief.Node.Active);
            Expect(progress.goldCount == gold + hits * coins, "a thief to pay for its own hits only");

            var jar = Duel.Spawn(Treasure);
            driver.WaitUntil(() => jar.boxCollider2D.Enabled);
            driver.Shot($"{Treasure}");
            Expect(jar.Damage(AttackHurtType.Normal, 0, null), "any hit to break a jar");
            driver.WaitUntil(() => !jar.Node.Active, seconds: 1);
        }
    }
}
