namespace Veldrin.Playtest;

/// <summary>
/// How much of a processor the window takes while nothing is touched: on the start screen and in the lobby. The
/// environment variable REST_WITHOUT names groups of the lobby's nodes, such as "Rays;Picture,Hero": each group is
/// hidden in turn, and the lobby is measured without it and then with it again, and then with it in every other frame.
/// </summary>
public sealed class RestBenchmark : Benchmark
{
    private const string Without = "REST_WITHOUT";

    private const float Seconds = 10;

    // Long enough for the pictures to be in and the windows' entrances to be over.
    private const float Settling = 3;

    public override IEnumerable<string> Run(Driver driver)
    {
        Settings.SetInt("FirstAntiAddiction", 1);
        using var meter = new WindowMeter(driver);
        // Before the login: a player who has not cleared chapter 1 would be taken on into a run.
        driver.PrepareChapter(3);
        driver.PassGate();
        driver.StepSeconds(Settling);
        yield return $"The start screen at rest: {Share(driver, meter)} (aim: under 50 %)";

        driver.Start();
        driver.WaitFor<UIChapterSelect>();
        driver.StepSeconds(Settling);
        yield return $"The lobby's home page at rest: {Share(driver, meter)} (aim: under 50 %)";

        var groups = (Environment.GetEnvironmentVariable(Without) ?? "").Split(
            ';',
            StringSplitOptions.RemoveEmptyEntries
        );
        foreach (var group in groups)
        {
            List<Node> hidden = [.. group.Split(',').SelectMany(Driver.FindAll)];
            hidden.ForEach(node => node.Active = false);
            driver.StepSeconds(Settling);
            var without = Share(driver, meter);
            hidden.ForEach(node => node.Active = true);
            driver.StepSeconds(Settling);
            yield return $"Without {group} ({hidden.Count} nodes): {without}; with it again: {Share(driver, meter)}; {InTurn(driver, meter, hidden)}";
        }
    }

    // The group hidden in every other frame: the machine's speed, which moves more between two measures taken one after
    // the other than many a group costs, then changes alike for the frames with it and those without. For what moves in
    // every frame: what stays the same would be drawn again as it comes back.
    private static string InTurn(Driver driver, WindowMeter meter, List<Node> group)
    {
        var (with, without) = (new List<double>(), new List<double>());
        var shown = true;
        void Count(FrameCost frame)
        {
            (shown ? with : without).Add(frame.MainThread);
            shown = !shown;
            group.ForEach(node => node.Active = shown);
        }
        meter.Shown += Count;
        driver.StepSeconds(Seconds);
        meter.Shown -= Count;
        group.ForEach(node => node.Active = true);
        return $"hidden in every other frame, the main thread's processor {with.Average():0.00} ms a frame with it against {without.Average():0.00} without, over {without.Count} frames without";
    }

    private static string Share(Driver driver, WindowMeter meter)
    {
        meter.Redrawn = 0;
        List<FrameCost> frames = [];
        meter.Shown += frames.Add;
        var share = ProcessorShare(() => driver.StepSeconds(Seconds));
        var redrawn = meter.Redrawn / (Seconds * Driver.FramesPerSecond);
        meter.Shown -= frames.Add;
        var (mean, largest) = meter.KeptAgainstWhole();
        Expect(
            mean < 0.01 && largest <= 2,
            $"The window shows a picture {mean:0.000} levels off on average, {largest} at most"
        );
        return $"{share:0%} of a processor, drawing {redrawn:0%} of the screen a frame, as drawn whole to {mean:0.000} levels on average; frames: {Percentiles(frames)}; {Showing(frames, meter)}";
    }
}
