namespace Veldrin.Playtest;

/// <summary>How much of a processor the window takes while nothing is touched: on the start screen and in the lobby.</summary>
public sealed class RestBenchmark : Benchmark
{
    private const float Seconds = 10;

    // Long enough for the pictures to be in and the windows' entrances to be over.
    private const float Settling = 3;

    public override IEnumerable<string> Run(Driver driver)
    {
        Settings.SetInt("FirstAntiAddiction", 1);
        using var meter = new WindowMeter(driver);
        driver.PassGate();
        driver.StepSeconds(Settling);
        yield return $"The start screen at rest: {Share(driver):0%} of a processor (aim: under 50 %)";

        driver.StartToLobby(chapter: 3);
        driver.StepSeconds(Settling);
        yield return $"The lobby's home page at rest: {Share(driver):0%} of a processor (aim: under 50 %)";
    }

    private static double Share(Driver driver) => ProcessorShare(() => driver.StepSeconds(Seconds));
}
