using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>The mean time and the managed allocation of one round of some work.</summary>
public readonly record struct Cost(double Milliseconds, long Bytes)
{
    public override string ToString() => $"{Milliseconds:0.000} ms, {Bytes} B allocated";
}

/// <summary>A part of "./playtest bench". It starts in an empty world, in a process of its own.</summary>
public abstract class Benchmark
{
    private const int Repeats = 5;

    // Long enough for the runtime to have optimised the work.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>Answers its figures, a line each.</summary>
    public abstract IEnumerable<string> Run(Driver driver);

    /// <summary>The quickest of several repeats, since other programs can only ever add time.</summary>
    protected static Cost Measure(int rounds, Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            work();
        return Enumerable.Range(0, Repeats).Select(_ => Repeat(rounds, work)).MinBy(cost => cost.Milliseconds);
    }

    /// <summary>The processor time of all threads while the work runs, as a share of one processor.</summary>
    protected static double ProcessorShare(Action work)
    {
        var processor = Environment.CpuUsage.TotalTime;
        var start = Stopwatch.GetTimestamp();
        work();
        return (Environment.CpuUsage.TotalTime - processor) / Stopwatch.GetElapsedTime(start);
    }

    protected static string Percentiles(List<FrameCost> frames)
    {
        List<FrameCost> sorted = [.. frames.OrderBy(frame => frame.Total)];
        return $"median {sorted[sorted.Count / 2]}, 99th percentile {sorted[sorted.Count * 99 / 100]}, longest {sorted[^1]}";
    }

    /// <summary>What handing the frames to the display took, of their drawing.</summary>
    private protected static string Showing(List<FrameCost> frames, WindowMeter meter)
    {
        List<double> sorted = [.. frames.Select(frame => frame.Showing).Order()];
        return $"drawn {meter.Drawing}, shown in {sorted[sorted.Count / 2]:0.00} ms at the median, {sorted[sorted.Count * 99 / 100]:0.00} at the 99th percentile";
    }

    private static Cost Repeat(int rounds, Action work)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < rounds; i++)
            work();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new Cost(milliseconds / rounds, (GC.GetAllocatedBytesForCurrentThread() - bytes) / rounds);
    }
}
