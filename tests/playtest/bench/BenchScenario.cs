namespace Veldrin.Playtest;

/// <summary>Runs every <see cref="Benchmark"/> and prints its figures. It passes whatever they are.</summary>
public sealed class BenchScenario : Scenario
{
    public override string Summary => "measures the hot paths";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        var benchmarks = Subclasses.Of<Benchmark>();
        foreach (var benchmark in benchmarks)
        {
            foreach (var figure in benchmark.Run(driver))
                Console.WriteLine(figure);
            foreach (var root in driver.World.Roots)
                root.Destroy();
            driver.Step();
        }
        return $"{benchmarks.Count} measured";
    }
}
