namespace Veldrin.Playtest;

/// <summary>The monkey on a line that keeps failing, so that requests are lost from within every window.</summary>
internal static class Storm
{
    private const double CutShare = 0.08;

    public static string Weather(Driver driver, int minutes)
    {
        int[] cuts = [0];
        driver.Apart((minutes, cuts), Play);
        Expect(cuts[0] > 0, "the storm to cut something");
        return $"storm: {cuts[0]} random cuts in {minutes} minutes of the monkey";
    }

    private static void Play(Driver driver, (int Minutes, int[] Cuts) plan)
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
            plan.Cuts[0] += holds ? 0 : 1;
            return holds;
        };
        var monkey = new Monkey(driver, new Tally([]), driver.Options.Seed) { ChecksAgreement = false };
        monkey.Play(plan.Minutes * 60);
        monkey.GoHome();
        driver.Restart(0, static (next, _) => Agreement.CheckAfterLogin(next));
    }
}
