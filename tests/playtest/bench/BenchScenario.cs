using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>
/// Runs every <see cref="Benchmark"/> and prints its figures; it passes whatever they are. The environment variable
/// BENCH picks one by the start of its name.
/// </summary>
public sealed class BenchScenario : Scenario
{
    private const string Variable = "BENCH";

    public override string Summary => "measures speed and memory";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        var only = Environment.GetEnvironmentVariable(Variable) ?? "";
        var benchmarks = Subclasses.Of<Benchmark>(only);
        if (benchmarks is not [var chosen])
        {
            benchmarks.ForEach(RunApart);
            return $"{benchmarks.Count} measured";
        }

        foreach (var figure in chosen.Run(driver))
            Console.WriteLine(figure);
        return $"{chosen.GetType().Name} done";
    }

    // A process each, so that none finds code compiled, pictures unpacked or memory taken by the one before.
    private static void RunApart(Benchmark benchmark)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs());
        start.Environment[Variable] = benchmark.GetType().Name;
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Expect(process.ExitCode == 0, $"{benchmark.GetType().Name} to finish");
    }
}
