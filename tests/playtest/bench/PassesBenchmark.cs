using Veldrin.Desktop;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// What each change of the whole picture adds to a frame: the pop-up's backdrop over the lobby, and the inversion, the
/// gloom and the boss's blur over the largest wave. Each is switched on and off in turns; within a turn the world
/// stands still and the same frame is drawn whole a few times, as a window that keeps its picture would draw nothing
/// again. The cost is all threads' processor time; with software GL, run it with LP_NUM_THREADS=0, so that its
/// threads do not spin beside the main thread.
/// </summary>
public sealed class PassesBenchmark : Benchmark
{
    private const int Turns = 16;
    private const int Draws = 5;

    // Between turns: long enough for an effect that fades in to be there, and for the fight to move on.
    private const float TurnSeconds = 0.3f;

    public override IEnumerable<string> Run(Driver driver)
    {
        using var window = new GameWindow();
        driver.StartToLobby();
        driver.StepSeconds(2);
        Settle(window);
        var backdrop = UIRoot.Instance.popMask.Node;
        yield return Line("the pop-up's backdrop over the lobby", Measure(driver, window, on => backdrop.Active = on));

        var stage = Tables.StageInfo.MaxBy(row => (BusiestBenchmark.LargestWave(row).Count(), row.Chapter))!;
        BusiestBenchmark.Outlast();
        driver.StartRun(stage.Chapter, stage.Stage, BusiestBenchmark.KeepLargestWave);
        driver.StepSeconds(2);
        Settle(window);
        var name = $"{stage.Chapter}-{stage.Stage}";
        var effects = ScreenEffects.Current;
        yield return Line($"the inversion over {name}", Measure(driver, window, on => effects.Inversion = on ? 1 : 0));
        yield return Line($"the gloom over {name}", Measure(driver, window, on => effects.Recolor = on ? 1 : 0));
        var blur = Camera.Main!.Node.GetOrAdd<RadialBlur>();
        (blur.Strength, blur.Mix) = (1, 1);
        yield return Line($"the boss's blur over {name}", Measure(driver, window, on => blur.Enabled = on));
    }

    private static string Line(string what, (double Change, double Without) cost) =>
        $"{what}: {cost.Change:0.0} ms of all threads' processor a frame, against {cost.Without:0.0} without";

    // Shaders are compiled and pages unpacked in the first frames.
    private static void Settle(GameWindow window)
    {
        for (var i = 0; i < 30; i++)
            window.Present();
    }

    /// <returns>The median of what each turn with the effect took more than the turn after it without.</returns>
    private static (double Change, double Without) Measure(Driver driver, GameWindow window, Action<bool> turn)
    {
        List<double> changes = [];
        List<double> without = [];
        for (var i = 0; i < Turns; i++)
        {
            var on = Draw(driver, window, turn, true);
            var off = Draw(driver, window, turn, false);
            changes.Add(on - off);
            without.Add(off);
        }
        turn(false);
        return (Median(changes), Median(without));
    }

    private static double Draw(Driver driver, GameWindow window, Action<bool> turn, bool on)
    {
        turn(on);
        driver.StepSeconds(TurnSeconds);
        window.Present();
        List<double> draws = [];
        for (var i = 0; i < Draws; i++)
        {
            var start = AllThreadsMilliseconds();
            window.Capture().Dispose();
            draws.Add(AllThreadsMilliseconds() - start);
        }
        return Median(draws);
    }

    // Summed from each thread's own count, which the kernel keeps to the nanosecond.
    private static double AllThreadsMilliseconds() =>
        Directory.GetDirectories("/proc/self/task").Sum(thread => ReadRunTime(Path.Combine(thread, "schedstat")));

    private static double ReadRunTime(string schedstat)
    {
        try
        {
            return long.Parse(File.ReadAllText(schedstat).Split(' ')[0]) / 1e6;
        }
        catch (IOException)
        {
            // The thread ended as it was read.
            return 0;
        }
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
