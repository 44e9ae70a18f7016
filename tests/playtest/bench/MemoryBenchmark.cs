/*
 * Plays the bot through twenty runs in one process and reads several memory figures after each, so
 * that growth shows as a rising row of numbers. Each reading comes after the run is left and one
 * more second is stepped. The lists fill in step, one entry a run, and are printed only at the
 * end, beside the process's peak.
 */
using SkiaSharp;

namespace Veldrin.Playtest;

/// <summary>Resident memory in the window, over twenty runs that go round the chapters.</summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int Runs = 20;
    private const int SecondsPerRun = 45;
    private const int OneShownIn = 90;

    public override IEnumerable<string> Run(Driver driver)
    {
        using var meter = new WindowMeter(driver) { IsPaced = false, Wanted = () => Time.Frame % OneShownIn == 0 };
        driver.StartToLobby();
        var chapters = Tables.StageInfo.Max(row => row.Chapter);
        List<long> resident = [];
        List<long> managed = [];
        List<long> committed = [];
        List<(long Counted, long Skia)> pages = [];
        for (var run = 0; run < Runs; run++)
        {
            // With 6 chapters, runs 0 to 5 play chapters 1 to 6 and run 6 starts again at 1. This
            // relies on chapters being numbered from 1 without gaps.
            driver.StartRun(1 + run % chapters);
            var end = Time.Real + SecondsPerRun;
            // The time limit counts only while no window is open, so a run can pass 45 s; a stage
            // that is over ends it at once.
            new Bot(driver).PlayUntil(() =>
                Bot.OpenWindow() is null && Time.Real >= end || StageController.Current.IsOver
            );
            driver.LeaveRun();
            driver.StepSeconds(1);
            // The order matters: resident memory is read before the forced collection, and the
            // committed size after it, since GetGCMemoryInfo describes the last collection.
            // Shifting by 20 gives whole megabytes, rounded down.
            resident.Add(Environment.WorkingSet >> 20);
            managed.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            committed.Add(GC.GetGCMemoryInfo().TotalCommittedBytes >> 20);
            pages.Add((meter.TextureBytes >> 20, SKGraphics.GetResourceCacheTotalBytesUsed() >> 20));
        }
        var peak = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        yield return $"{Runs} runs of {SecondsPerRun} s: at most {peak} MB resident (aim: under 360, and no growth)";
        yield return $"  resident after each, MB: {string.Join(' ', resident)}";
        yield return $"  of which live objects:   {string.Join(' ', managed.Select(size => $"{size, 3}"))}";
        yield return $"  and the managed heap:    {string.Join(' ', committed.Select(size => $"{size, 3}"))}";
        // What Skia's raster drawing keeps of its own in memory, such as smaller copies of pictures drawn small.
        yield return $"  pages, as counted:       {string.Join(' ', pages.Select(size => $"{size.Counted, 3}"))}";
        yield return $"  Skia's cache in memory:  {string.Join(' ', pages.Select(size => $"{size.Skia, 3}"))} ({meter.Drawing})";
    }
}
