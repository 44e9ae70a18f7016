/*
 * Finds what a frame of a crowded fight costs, and how that cost grows when enemies and bullets
 * are multiplied by four. Each room is a new fight filled with bullets from the pool, then stepped
 * frame by frame while time and allocation are recorded. The quickest of several passes stands for
 * a room, and the quickest room for its load, which leaves out passes that the machine slowed
 * down. The enemies and bullets must outlive the timing, or the figures would describe a lighter
 * room.
 */
using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>The real game in a room far fuller than any stage: enemies that walk and attack, and bullets in flight.</summary>
public sealed class StageBenchmark : Benchmark
{
    private const int Enemies = 60;
    private const int Bullets = 500;
    private const int Heavier = 4;
    private const int Frames = 1200;
    private const int Repeats = 3;

    // The two loads take turns, so that a spell in which the machine is slower does not fall on one of them alone.
    private const int Rounds = 3;

    /// <summary>So slow that the bullets last; a frame of theirs costs the same at any speed.</summary>
    private const float BulletSpeed = 0.02f;

    /// <summary>A sproutling, a puffcap and a thornboar.</summary>
    private static readonly int[] Kinds = [101, 102, 103];

    public override IEnumerable<string> Run(Driver driver)
    {
        List<Figures> usuals = [],
            heavies = [];
        for (var round = 0; round < Rounds; round++)
        {
            usuals.Add(MeasureRoom(driver, Enemies, Bullets));
            if (round == 0)
                driver.Shot("bench-stage");
            heavies.Add(MeasureRoom(driver, Enemies * Heavier, Bullets * Heavier));
        }
        var (usual, heavy) = (Quickest(usuals), Quickest(heavies));
        yield return $"A stage with {Enemies} enemies and {Bullets} bullets, a frame's update: {usual}";
        // A ratio near 4.0 means that the cost grows in step with the load; a higher one means
        // that it grows faster.
        yield return $"  {Heavier} times the load: {heavy}; that is {heavy.Mean / usual.Mean:0.0} times the cost";
        driver.LeaveRun();
    }

    private static Figures MeasureRoom(Driver driver, int enemies, int bullets)
    {
        // The kinds take turns, so 60 enemies are 20 of each and 240 are 80 of each.
        driver.StartFight([.. Enumerable.Range(0, enemies).Select(i => Kinds[i % Kinds.Length])]);
        var hero = Hero;
        hero.SetInvincible(true);
        driver.StepSeconds(2);
        // The second enemy in the list must have an attack with a bullet by now; that bullet's
        // node is the template for the whole swarm.
        var template = EnemyManager.Instance.EnemyList[1].CurAttackBase!.Bullet!.Node;
        var swarm = Enumerable.Range(0, bullets).Select(_ => Fire(template, hero)).ToList();

        // The passes follow one another in the same room, 3 times 1200 frames, so the bullets have
        // to last for 3600.
        var best = Quickest([.. Enumerable.Range(0, Repeats).Select(_ => TimeFrames(driver))]);
        Expect(swarm.TrueForAll(bullet => bullet.isReady), "the bullets to last");
        Expect(EnemyManager.Instance.EnemyList.Count == enemies, "the enemies to last");
        return best;
    }

    private static BulletBase Fire(Node template, PlayerChar hero)
    {
        const float Clearance = 2;
        var floor = CombatSceneManager.Instance.mapBound.Rect;
        Vector2 at;
        // Draws places on the floor until one is at least 4 units from the hero and free for 2
        // units around; a map with no such place would keep this going for ever.
        do at = floor.Min + floor.Size * new Vector2(Rand.Value, Rand.Value);
        while (
            Vector2.Distance(at, hero.Transform.Position) < Clearance * 2 || !Route.IsFree(at - Sight.Chest, Clearance)
        );

        var bullet = PoolManager.Instance.Get<BulletBase>(template);
        bullet.Transform.Position = at;
        bullet.Equip(new Path_Line(), new Skill_None());
        bullet.Init(
            new BulletLaunch
            {
                Target = hero.Transform,
                Speed = BulletSpeed,
                Angle = Rand.Range(0f, 360f),
                Atk = 1,
                KvTimer = hero.kvTimer,
                AttackType = AttackType.RemoteEnemy,
            }
        );
        bullet.Fire();
        return bullet;
    }

    private static Figures Quickest(List<Figures> measured) => measured.MinBy(figures => figures.Mean);

    private static Figures TimeFrames(Driver driver)
    {
        var (times, bytes) = (new double[Frames], new long[Frames]);
        for (var i = 0; i < Frames; i++)
        {
            // The allocation counter is read before the clock starts and again after it is read,
            // so neither reading is timed.
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            driver.World.Step(1.0 / Driver.FramesPerSecond);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        // Times and bytes are sorted apart, so an index no longer means the same frame in both.
        // The 99th percentile is index 1188 of 1200, with 11 slower frames above it.
        Array.Sort(times);
        Array.Sort(bytes);
        return new Figures(times.Average(), times[Frames * 99 / 100], bytes[Frames / 2], bytes.Average());
    }

    /// <summary>What one measurement gave.</summary>
    private readonly record struct Figures(double Mean, double Percentile99, long MedianBytes, double MeanBytes)
    {
        public override string ToString() =>
            $"mean {Mean:0.000} ms, 99th percentile {Percentile99:0.000} ms, {MedianBytes} B allocated in the median frame and {MeanBytes:0} B on average";
    }
}
