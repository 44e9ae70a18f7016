/*
 * Starts a window manager and then the game as separate processes, times how long the game's
 * window takes to appear, and measures its load while shown, minimised and restored. Window
 * commands go through Desktop, which runs xdotool; Watch takes the measurements from the process's
 * times and from /proc. The window's id found by the first search serves the later commands, so
 * the steps must keep their order.
 */
using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>The game as ./play starts it, under a window manager and watched from outside. It needs Linux.</summary>
public sealed class ProgramBenchmark : Benchmark
{
    private const string Title = "^Veldrin$";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override IEnumerable<string> Run(Driver driver)
    {
        var data = driver.Host.DataFolder;
        using var manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardError = true })!;
        Thread.Sleep(Settling);

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("./play") { Environment = { ["XDG_DATA_HOME"] = data } })!;
        try
        {
            string window;
            // The search prints nothing until a visible window matches, so an empty answer means
            // trying again. The time reported is therefore coarser by the 20 ms pause and the
            // search itself.
            while ((window = Desktop("search", "--onlyvisible", "--name", Title)) == "")
            {
                Expect(!game.HasExited && clock.Elapsed < Patience, "./play to open a window");
                Thread.Sleep(TimeSpan.FromMilliseconds(20));
            }
            yield return $"./play with nothing changed opens the window after {clock.Elapsed.TotalSeconds:0.0} s (aim: 5)";

            Thread.Sleep(Watching);
            yield return $"  shown: {Watch(game)}";
            Desktop("windowminimize", "--sync", window);
            yield return $"  minimised (aim: no drawing, nearly idle): {Watch(game)}";
            Desktop("windowactivate", "--sync", window);
            yield return $"  restored: {Watch(game)}";
        }
        finally
        {
            // Disposing a Process only releases the handle, so both are killed here, also when a
            // check fails or the caller stops enumerating early.
            game.Kill();
            manager.Kill();
            game.WaitForExit();
        }
    }

    private static string Watch(Process game)
    {
        Thread.Sleep(Settling);
        game.Refresh();
        // Both figures are running totals, so they are read before and after the same wait and
        // subtracted. DrawingTurns matches the start of the line, which keeps out the nonvoluntary
        // switches.
        var (used, draws) = (game.TotalProcessorTime, DrawingTurns(game));
        Thread.Sleep(Watching);
        game.Refresh();
        // 2.5 s of processor time within 5 s gives 50.0 %; several busy threads can take it over
        // 100.
        return $"{(game.TotalProcessorTime - used) / Watching * 100:0.0} % of a processor, "
            + $"the drawing threads woke {DrawingTurns(game) - draws} times in {Watching.Seconds} s";
    }

    // Software GL draws on threads of this name, which sleep until they are given something.
    private static long DrawingTurns(Process game) =>
        Directory
            .GetDirectories($"/proc/{game.Id}/task")
            .Select(thread => File.ReadAllLines(Path.Combine(thread, "status")))
            .Where(status => status[0].Contains("llvmpipe"))
            .Sum(status => long.Parse(status.First(line => line.StartsWith("voluntary_ctxt_switches")).Split(':')[1]));

    private static string Desktop(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Reading to the end blocks until the tool closes its output, so with --sync the window
        // has changed state before Watch begins.
        return tool.StandardOutput.ReadToEnd().Trim();
    }
}
