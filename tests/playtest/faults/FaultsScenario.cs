namespace Veldrin.Playtest;

/// <summary>Every fault, with a hundred kills.</summary>
public sealed class FaultsScenario() : FaultTrials(kills: 100, stormMinutes: 20, peerRounds: 6)
{
    public override bool IsTest => false;
}

/// <summary>Every fault, with as few kills as the tests have time for.</summary>
public sealed class FaultsShortScenario() : FaultTrials(kills: 5, stormMinutes: 1, peerRounds: 1);

/// <summary>No answered action is lost or applied twice, a run resumes, and every failure is told.</summary>
public abstract class FaultTrials(int kills, int stormMinutes, int peerRounds) : Scenario
{
    public override string Summary =>
        $"cut connections, {kills} kills, a full or read-only disk, damaged files, hostile and racing peers";

    public override string Run(Driver driver)
    {
        Console.WriteLine(new Cuts(driver).CutEveryKind());
        Console.WriteLine(Storm.Weather(driver, stormMinutes));
        var killer = new Kills(driver.Options.Seed);
        Console.WriteLine(killer.Deal(kills));
        if (!OperatingSystem.IsLinux())
            return $"cuts and {killer.Dealt} kills withstood; disks and files are tried on Linux only";

        using var desktop = new DesktopCopy();
        Console.WriteLine(HostilePeers.Try(desktop, driver.Options.Seed, peerRounds));
        Console.WriteLine(PrivateFiles.Try(desktop));
        Console.WriteLine(BadDisks.Try(desktop));
        Console.WriteLine(DamagedFiles.Try(driver, desktop));
        return $"cuts, {killer.Dealt} kills, bad disks, damaged files and hostile peers withstood";
    }
}

/// <summary>The hostile and racing peers, as many rounds as the full faults scenario has, and the private files.</summary>
public sealed class PeersScenario : Scenario
{
    public override string Summary => "hostile and racing peers of the real program, and its private files";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        if (!OperatingSystem.IsLinux())
            return "the real program is tried on Linux only";
        using var desktop = new DesktopCopy();
        Console.WriteLine(PrivateFiles.Try(desktop));
        return HostilePeers.Try(desktop, driver.Options.Seed, rounds: 6);
    }
}
