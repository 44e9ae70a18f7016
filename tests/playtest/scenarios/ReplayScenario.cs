/*
 * Starts the first-run scenario twice as child processes with the same seed and compares all that
 * they print, trimmed, as one string. Both are started before either is read, so they run side by
 * side.
 */
using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>Plays the first run in two processes at once, and compares how it went.</summary>
public sealed class ReplayScenario : Scenario
{
    public override string Summary => "the same seed gives the same run";

    public override string Run(Driver driver)
    {
        using Process first = Play(driver.Options.Seed),
            second = Play(driver.Options.Seed);
        var (once, again) = (Outcome(first), Outcome(second));
        Driver.Expect(once == again, $"'{once}' and '{again}' to be the same");
        return $"twice '{once}'";
    }

    private static Process Play(int seed) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [typeof(Driver).Assembly.Location, new FirstRunScenario().Name, "--seed", $"{seed}"]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;

    private static string Outcome(Process game)
    {
        // Reading to the end comes before waiting: a child that fills the redirected pipe would
        // block, and the wait would never end.
        var output = game.StandardOutput.ReadToEnd().Trim();
        game.WaitForExit();
        Driver.Expect(game.ExitCode == 0, $"the run to pass: {output}");
        return output;
    }
}
