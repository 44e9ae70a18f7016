/*
 * Runs FirstRunScenario in two child processes with the same seed, one from a background task and
 * one from the calling thread, and requires identical output.
 */
namespace Veldrin.Playtest;

/// <summary>Plays the first run in two processes at once, and compares how it went.</summary>
public sealed class ReplayScenario : Scenario
{
    public override string Summary => "the same seed gives the same run";

    public override string Run(Driver driver)
    {
        var elsewhere = Task.Run(() => Play(driver.Options.Seed));
        // Play runs here before Result blocks on the task, so the children can overlap.
        var (once, again) = (Play(driver.Options.Seed), elsewhere.Result);
        Expect(once == again, $"'{once}' and '{again}' to be the same");
        return $"twice '{once}'";
    }

    private static string Play(int seed)
    {
        var (status, output) = Child.Run(
            Child.Command([.. Child.Playtest, new FirstRunScenario().Name, "--seed", $"{seed}"])
        );
        Expect(status == 0, $"the run to pass: {output}");
        return output;
    }
}
