using Framework;
using Veldrin.Server;
using Counts = System.Collections.Generic.Dictionary<(string Kind, string Name), int>;

namespace Veldrin.Playtest;

/// <summary>The monkey's hour on ten seeds, each in a process of its own.</summary>
public sealed class MonkeyScenario : Scenario
{
    private const int Seeds = 10;
    private const int AtOnce = 3;

    public override string Summary => "monkey-hour on ten seeds, from the given one on";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        var failed = 0;
        Parallel.For(
            driver.Options.Seed,
            driver.Options.Seed + Seeds,
            new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
            seed =>
            {
                var (status, output) = Child.Run(
                    Child.Command([.. Child.Playtest, "monkey-hour", "--seed", $"{seed}"])
                );
                Console.WriteLine($"seed {seed}: {output}");
                if (status != 0)
                    Interlocked.Increment(ref failed);
            }
        );
        Expect(failed == 0, $"no seed to fail, but {failed} did");
        return $"{Seeds} seeds passed";
    }
}

/// <summary>An hour of the monkey, which must get nearly everywhere.</summary>
public sealed class MonkeyHourScenario() : MonkeyVisit(minutes: 60, windows: 40, stages: 20, modes: 6)
{
    public override bool IsTest => false;
}

/// <summary>As much of the monkey as the tests have time for.</summary>
public sealed class MonkeyShortScenario() : MonkeyVisit(minutes: 6, windows: 10, stages: 2, modes: 1);

/// <summary>
/// Lets the monkey loose on a new save, a poor halfway one and a rich finished one. Each is closed and started again
/// twice: in the middle of whatever is going on, and at the end.
/// </summary>
/// <param name="windows">Like the stages and modes, the fewest that it must reach.</param>
public abstract class MonkeyVisit(int minutes, int windows, int stages, int modes) : Scenario
{
    private const int NewPlayer = 1;

    private static readonly int[] Halfway = [3, 4, 5, 6];

    public override string Summary => $"{minutes} minutes of random taps, drags, focus losses and pause notices";

    public override string Run(Driver driver)
    {
        var tally = new Tally([]);
        int[] chapters = [NewPlayer, Halfway[(uint)driver.Options.Seed % Halfway.Length], AllCleared];
        foreach (var chapter in chapters)
            driver.Apart((tally.Counts, chapter, minutes * 60f / chapters.Length / 2), PlayFirstHalf);

        var unopened = typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract && tally[Monkey.Windows, type.Name] == 0
            );
        Console.WriteLine($"Never opened: {string.Join(", ", unopened.Select(type => type.Name).Order())}");
        var reached = (
            Windows: tally.Distinct(Monkey.Windows),
            Stages: tally.Distinct(Monkey.Stages),
            Modes: tally.Distinct(Monkey.Modes)
        );
        var figures =
            $"{tally.Total(Monkey.Moves)} moves reached {reached.Windows} windows, {tally.Distinct(Monkey.Controls)} controls "
            + $"and {reached.Stages} stages of {reached.Modes} modes; {tally.Total(Monkey.Returns)} ways home";
        Expect(
            reached.Windows >= windows && reached.Stages >= stages && reached.Modes >= modes,
            $"at least {windows} windows and {stages} stages of {modes} modes, but {figures}"
        );
        return figures;
    }

    private static void PlayFirstHalf(Driver driver, (Counts Counts, int Chapter, float Seconds) plan)
    {
        if (plan.Chapter != NewPlayer)
            driver.Prepare(account => Advance(account, plan.Chapter));
        Loose(driver, plan.Counts).Play(plan.Seconds);
        driver.Restart((plan.Counts, plan.Seconds), PlaySecondHalf);
    }

    private static void PlaySecondHalf(Driver driver, (Counts Counts, float Seconds) plan)
    {
        var monkey = Loose(driver, plan.Counts);
        monkey.Play(plan.Seconds);
        monkey.GoHome();
        driver.Restart(Agreement.Facts(Player), CheckNothingIsLost);
    }

    private static void CheckNothingIsLost(Driver driver, List<string> before)
    {
        Agreement.CheckAfterLogin(driver);
        Expect(before.Order().SequenceEqual(Agreement.Facts(Player).Order()), "a restart to change nothing");
    }

    private static Monkey Loose(Driver driver, Counts counts)
    {
        Agreement.CheckAfterLogin(driver);
        var tally = new Tally(counts);
        return new Monkey(driver, tally, seed: driver.Options.Seed * 1_000_003 + tally.Total(Monkey.Moves));
    }

    // The chapters' rewards are left for the monkey to claim.
    private static void Advance(Account account, int chapter)
    {
        (account.UnlockedChapter, account.FurthestChapter) = (chapter, chapter - 1);
        Veteran.Equip(account);
        account.Stamina = 0;
        if (chapter == AllCleared)
            Wealth.Grant(account);
    }
}
