using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>How much faster than real time the bot plays a whole chapter without a window, from the process's start.</summary>
public sealed class HeadlessBenchmark : Benchmark
{
    public override IEnumerable<string> Run(Driver driver)
    {
        var clock = Stopwatch.StartNew();
        driver.StartRun(chapter: 2);
        new Bot(driver).PlayRun();
        var seconds = clock.Elapsed.TotalSeconds;
        yield return $"Without a window, {Time.Real:0} s of play take {seconds:0.0} s: {Time.Real / seconds:0} times real time (aim: 50)";
    }
}
