/*
 * Finds the stage with the largest wave, strips it down to that wave and lets the bot fight it
 * while a WindowMeter collects frame costs. The hero and the enemies are both made to last, so the
 * load holds for the whole measurement.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The bot fights the campaign's largest wave in the window, with the inversion on throughout.</summary>
public sealed class BusiestBenchmark : Benchmark
{
    private const int Frames = 30 * Driver.FramesPerSecond;
    private const int ExtraHealth = 1_000_000;

    public override IEnumerable<string> Run(Driver driver)
    {
        using var meter = new WindowMeter(driver);
        driver.StartToLobby();
        // Between equally large waves, the later chapter wins.
        var stage = Tables.StageInfo.MaxBy(row => (LargestWave(row).Count(), row.Chapter))!;
        Outlast();
        driver.StartRun(stage.Chapter, stage.Stage, KeepLargestWave);

        List<FrameCost> frames = [];
        meter.Shown += frames.Add;
        // Sets the inversion again whenever the meter asks; the comparison merely turns the
        // assignment into true.
        meter.Wanted = () => (ScreenEffects.Current.Inversion = 1) > 0;
        var share = ProcessorShare(() => new Bot(driver).PlayUntil(() => frames.Count >= Frames));
        var enemies = EnemyManager.Instance.EnemyList.Count;
        // If the wave had died out, the figures would describe an empty field.
        Expect(enemies > 0, "the enemies to last");
        yield return $"Stage {stage.Chapter}-{stage.Stage}, {enemies} enemies, inverted, {frames.Count} frames (aim: 16.7 ms at the 99th percentile)";
        yield return $"  {Percentiles(frames)}";
        List<double> main = [.. frames.Select(frame => frame.MainThread).Order()];
        yield return $"  main thread's processor: median {main[main.Count / 2]:0.0} ms, 99th percentile {main[main.Count * 99 / 100]:0.0} ms";
        yield return $"  {share:0%} of a processor (aim: a quarter of today's)";
        yield return $"  {Showing(frames, meter)}";
        driver.Shot("bench-busiest");
    }

    /// <summary>Gives the hero health enough to stand in the largest wave for as long as it is watched.</summary>
    internal static void Outlast() =>
        SystemControl
            .Get<HeroPropertySystem>()
            .AddPropertyModifier(
                new PropertyModifier { MaxHp_Adder = ExtraHealth },
                applyChangeImmediately: true,
                inCombatScene: true
            );

    /// <summary>
    /// MaxBy gives null for a stage without enemies, which becomes an empty wave.
    /// </summary>
    internal static IEnumerable<EnemyInfo> LargestWave(StageInfoDefine row) =>
        row.EnemyList.GroupBy(entry => entry.AppearOrder).MaxBy(wave => wave.Count()) ?? Enumerable.Empty<EnemyInfo>();

    internal static void KeepLargestWave(StageInfoDefine row)
    {
        const int toughness = 100;
        row.EnemyList = [.. LargestWave(row)];
        // Puts the whole wave at the first place in the order, whichever it had.
        row.EnemyList.ForEach(entry => entry.AppearOrder = 0);
        // A hundredfold health keeps the enemies from thinning out during the measurement.
        row.HPCoefficient *= toughness;
    }
}
