using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>How much later than its fixed waits the start button shows, with a slow frame counted at its real length.</summary>
public sealed class StartupBenchmark : Benchmark
{
    // The logo, the gate's check and the pause before the button.
    private const double FixedWaits = 4 + 1.5 + 0.1;

    public override IEnumerable<string> Run(Driver driver)
    {
        List<string> figures = [];
        driver.Apart(figures, Start);
        return figures;
    }

    private static void Start(Driver driver, List<string> figures)
    {
        Settings.SetInt("FirstAntiAddiction", 1);
        driver.StartServer();
        var clock = Stopwatch.StartNew();
        var (seconds, longest) = (0.0, 0.0);
        driver.Stepped += () =>
        {
            seconds += Math.Max(clock.Elapsed.TotalSeconds, 1.0 / Driver.FramesPerSecond);
            longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        };
        driver.Launch();
        driver.WaitFor("UpdateManager/Start");
        figures.Add(
            $"start-up without drawing: the button shows after {seconds:0.00} s, {seconds - FixedWaits:0.00} s beyond the fixed waits; longest frame {longest:0} ms"
        );
    }
}
