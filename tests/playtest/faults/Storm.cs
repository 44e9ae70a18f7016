namespace Veldrin.Playtest;

/// <summary>The monkey on a line that keeps failing, so that requests are lost from within every window.</summary>
internal static class Storm
{
    private const double CutShare = 0.08;

    /// <summary>How many times longer than planned a storm may last while it has cut nothing.</summary>
    private const int LongestStorm = 4;

    public static string Weather(Driver driver, int minutes)
    {
        // The cuts, and the seconds that the monkey played.
        int[] counts = [0, 0];
        driver.Apart((minutes, counts), Play);
        Expect(counts[0] > 0, "the storm to cut something");
        return $"storm: {counts[0]} random cuts in {counts[1]} s of the monkey";
    }

    private static void Play(Driver driver, (int Minutes, int[] Counts) plan)
    {
        driver.StartToLobby(
            AllCleared,
            account =>
            {
                Veteran.Equip(account);
                Wealth.Grant(account);
            }
        );
        var random = new Random(driver.Options.Seed);
        driver.LineHolds = (_, _) =>
        {
            var holds = random.NextDouble() >= CutShare;
            plan.Counts[0] += holds ? 0 : 1;
            return holds;
        };
        var monkey = new Monkey(driver, new Tally([]), driver.Options.Seed) { ChecksAgreement = false };
        var seconds = plan.Minutes * 60;
        monkey.Play(seconds);

        // A short storm may meet too few requests to cut one: it blows on until it has.
        while (plan.Counts[0] == 0 && seconds < LongestStorm * plan.Minutes * 60)
            monkey.Play(seconds += 30);
        plan.Counts[1] = seconds;
        monkey.GoHome();
        driver.Restart(0, static (next, _) => Agreement.CheckAfterLogin(next));
    }
}
