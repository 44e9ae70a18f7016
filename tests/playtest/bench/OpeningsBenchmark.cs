using System.Diagnostics;
using Framework;

namespace Veldrin.Playtest;

/// <summary>The longest frame in the window after each of the game's windows first opens, and after each stage loads.</summary>
public sealed class OpeningsBenchmark : Benchmark
{
    private const int WatchedFrames = 20;
    private const int OneShownIn = 60;
    private const double Aim = 50;
    private const int Listed = 5;

    private readonly Dictionary<string, FrameCost> longest = [];

    // The frames after the longest tell a first opening's own cost from what the window costs in every frame.
    private readonly Dictionary<string, List<FrameCost>> watchedFrames = [];
    private readonly Stopwatch sinceUpdate = new();
    private string watched = "";
    private int framesLeft;
    private double outsideUpdate;

    // Software GL keeps each program that it compiles in a file of its disk cache; pointed at an empty folder, as on a
    // machine's first start, the files added after the first window are what the windows had compiled.
    private readonly string? programCache = Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR");
    private int? programsBefore;

    private static bool IsStarting => Scenes.ActiveName is not ("Game" or "Combat");

    // In play every frame is drawn, so a room's pictures are in by the time it opens; here as well.
    private static bool IsEntering =>
        Scenes.ActiveName == "Combat" && StageManager.Instance is { stageController.roomIsReady: false };

    public override IEnumerable<string> Run(Driver driver)
    {
        using var meter = new WindowMeter(driver);
        meter.Wanted = IsWanted;
        meter.Shown += Record;
        driver.Stepped += sinceUpdate.Restart;

        // A tour opens some windows between two frames; the game would do that within one.
        driver.Stepping += () => outsideUpdate = NoticeWindows() ? sinceUpdate.Elapsed.TotalMilliseconds : 0;
        WindowTour.Take(driver, Subclasses.Of<WindowTour>());
        yield return Summary("windows opening for the first time", [.. longest], watchedFrames);
        var programsAfterWindows = Programs();
        if (programsBefore is { } before)
            yield return Compiled("the first window was up", programsAfterWindows - before);

        foreach (var stage in Tables.StageInfo.Where(IsSampled))
        {
            driver.LeaveRun();
            Watch($"stage {stage.Chapter}-{stage.Stage}", frames: int.MaxValue);
            driver.StartRun(stage.Chapter, stage.Stage);
            framesLeft = WatchedFrames;
            driver.WaitUntil(() => framesLeft == 0);
        }
        yield return Summary(
            "stages loading",
            [.. longest.Where(pair => pair.Key.StartsWith("stage "))],
            watchedFrames
        );
        if (programsBefore is not null)
            yield return Compiled("the windows were done", Programs() - programsAfterWindows);
        yield return $"  pages that the main thread faulted in over the frames shown: {meter.PagesFaultedInShown:N0}";
    }

    private string Compiled(string since, int added) =>
        $"  programs that software GL added to its disk cache once {since}: {added} of {Programs()} (aim: none, from an empty cache)";

    /// <summary>Each chapter's first stage and its last, which has the boss.</summary>
    private static bool IsSampled(VeldrinConfig.StageInfoDefine row) =>
        row.Stage == 1 || row == Tables.StageInfo.FindLast(other => other.Chapter == row.Chapter);

    private static string Summary(
        string what,
        List<KeyValuePair<string, FrameCost>> costs,
        Dictionary<string, List<FrameCost>> frames
    ) =>
        $"{costs.Count} {what}: {costs.Count(pair => pair.Value.Total > Aim)} with a frame over {Aim} ms (aim: none); {Updates(costs, frames)}; the longest:"
        + string.Concat(
            costs
                .OrderByDescending(pair => pair.Value.Total)
                .Take(Listed)
                .Select(pair =>
                    $"\n  {pair.Key}: {pair.Value}, {pair.Value.PagesFaultedIn} pages faulted in{Others(frames.GetValueOrDefault(pair.Key), pair.Value)}"
                )
        );

    /// <summary>The longest update among each opening's frames, summed over the openings, and the longest of all.</summary>
    private static string Updates(
        List<KeyValuePair<string, FrameCost>> costs,
        Dictionary<string, List<FrameCost>> frames
    )
    {
        var updates = costs
            .Select(pair => (pair.Key, Update: frames.GetValueOrDefault(pair.Key)?.Max(frame => frame.Update) ?? 0))
            .ToList();
        var worst = updates.MaxBy(pair => pair.Update);
        return $"updates {updates.Sum(pair => pair.Update):0} ms in all, the longest {worst.Update:0.0} ({worst.Key})";
    }

    /// <summary>The median of the other frames watched.</summary>
    private static string Others(List<FrameCost>? frames, FrameCost longest)
    {
        if (frames is null || frames.Count < 2)
            return "";
        List<FrameCost> others = [.. frames];
        others.Remove(longest);
        others.Sort((a, b) => a.Total.CompareTo(b.Total));
        var median = others[others.Count / 2];
        return $"; the others' median {median.Total:0.0} ms (processor: main thread {median.MainThread:0}, all {median.AllThreads:0})";
    }

    private bool IsWanted() =>
        NoticeWindows() || framesLeft > 0 || IsStarting || IsEntering || Time.Frame % OneShownIn == 0;

    private bool NoticeWindows()
    {
        if (IsStarting)
            return false;
        sinceUpdate.Stop();
        var opened = Node.FindAll<UIBase>()
            .ConvertAll(window => window.GetType().Name)
            .FindAll(name => longest.TryAdd(name, default));
        if (opened.Count > 0 && programCache is not null)
            programsBefore ??= Programs();
        if (opened is [.., var last] && framesLeft <= WatchedFrames)
            Watch(last, WatchedFrames);
        return opened.Count > 0;
    }

    private int Programs() =>
        Directory.Exists(programCache)
            ? Directory.EnumerateFiles(programCache, "*", SearchOption.AllDirectories).Count()
            : 0;

    private void Watch(string name, int frames) => (watched, framesLeft) = (name, frames);

    private void Record(FrameCost frame)
    {
        if (framesLeft == 0)
            return;
        framesLeft--;
        frame = frame with { Update = frame.Update + outsideUpdate };
        if (!watchedFrames.TryGetValue(watched, out var frames))
            watchedFrames[watched] = frames = [];
        frames.Add(frame);
        if (frame.Total > longest.GetValueOrDefault(watched).Total)
            longest[watched] = frame;
    }
}
