using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>How much later than its fixed waits a returning player's start button shows in the window.</summary>
public sealed class StartupBenchmark : Benchmark
{
    // The logo, the gate's check and the pause before the button.
    private const double FixedWaits = 4 + 1.5 + 0.1;

    public override IEnumerable<string> Run(Driver driver)
    {
        Settings.SetInt("FirstAntiAddiction", 1);
        driver.StartServer();
        using var meter = new WindowMeter(driver);
        List<FrameCost> frames = [];
        meter.Shown += frames.Add;

        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;

        // As in the game, a late frame stands for the time that it took.
        driver.Stepping += () => (driver.FrameSeconds, last) = ((clock.Elapsed - last).TotalSeconds, clock.Elapsed);
        driver.Launch();
        driver.WaitFor("UpdateManager/Start");
        yield return $"The start button shows {clock.Elapsed.TotalSeconds - FixedWaits:0.00} s beyond the fixed waits (aim: 1.5)";
        yield return $"  the first frame: {frames[0]}; the longest after it: {frames.Skip(1).MaxBy(frame => frame.Total)}";
    }
}
