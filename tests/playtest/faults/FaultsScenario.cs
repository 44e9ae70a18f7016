namespace Veldrin.Playtest;

/// <summary>Every fault, with a hundred kills.</summary>
public sealed class FaultsScenario() : FaultTrials(kills: 100, stormMinutes: 20)
{
    public override bool IsTest => false;
}

/// <summary>Every fault, with as few kills as the tests have time for.</summary>
public sealed class FaultsShortScenario() : FaultTrials(kills: 5, stormMinutes: 1);

/// <summary>No answered action is lost or applied twice, a run resumes, and every failure is told.</summary>
public abstract class FaultTrials(int kills, int stormMinutes) : Scenario
{
    public override string Summary => $"cut connections, {kills} kills, a full or read-only disk, damaged files";

    public override string Run(Driver driver)
    {
        Console.WriteLine(new Cuts(driver).CutEveryKind());
        Console.WriteLine(Storm.Weather(driver, stormMinutes));
        var killer = new Kills(driver.Options.Seed);
        Console.WriteLine(killer.Deal(kills));
        if (!OperatingSystem.IsLinux())
            return $"cuts and {killer.Dealt} kills withstood; disks and files are tried on Linux only";

        using var desktop = new DesktopCopy();
        Console.WriteLine(BadDisks.Try(desktop));
        Console.WriteLine(DamagedFiles.Try(driver, desktop));
        return $"cuts, {killer.Dealt} kills, bad disks and damaged files withstood";
    }
}
