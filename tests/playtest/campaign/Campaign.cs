namespace Veldrin.Playtest;

/// <summary>A new account's way through the game: the bot plays the runs, and the steward the lobby between them.</summary>
public sealed class Campaign(Driver driver, Bot bot)
{
    /// <summary>The tries at one chapter after which the player gives up.</summary>
    private const int MostTries = 5;

    private readonly List<string> table = [];

    /// <summary>Without it the player follows the guide, but claims and buys nothing.</summary>
    public bool Upgrades { get; init; } = true;

    /// <summary>Called in the lobby after each first clear, with the chapter.</summary>
    public Action<int>? Cleared { get; set; }

    public Steward Steward { get; } = new(driver);
    public int Tries { get; private set; }

    public static int Chapters => Tables.ChapterInfo.Count(row => row.Open != 0);

    /// <summary>Plays from the first start, and prints a line for each run and then one for each chapter.</summary>
    /// <returns>How many chapters were cleared.</returns>
    public int Play()
    {
        bot.Witness = Picture;
        driver.Start();
        var cleared = 0;
        while (cleared < Chapters && Clear(cleared + 1))
        {
            cleared++;
            Cleared?.Invoke(cleared);
        }
        Console.WriteLine("\nchapter  tries  minutes  health left  stamina left");
        table.ForEach(Console.WriteLine);
        return cleared;
    }

    /// <summary>Plays the run that has just been entered, and comes home.</summary>
    public Outing Run(string name)
    {
        var outing = new Outing();
        driver.WaitUntil(() => StageManager.Instance.inGame);
        driver.Stepped += outing.Watch;
        outing.Won = bot.PlayRun();
        driver.Stepped -= outing.Watch;
        Console.WriteLine($"{name, -14}{outing}");
        Steward.ComeHome();
        return outing;
    }

    private bool Clear(int chapter)
    {
        List<Outing> outings = [];
        while (outings.Count < MostTries && outings is not [.., { Won: true }])
        {
            // The first run begins by itself.
            if (Tries++ > 0)
                Prepare(chapter);
            outings.Add(Run($"chapter {chapter}"));
        }
        var (last, minutes) = (outings[^1], outings.Sum(outing => outing.Minutes));
        var health = last.Won ? $"{last.HealthLeft:0%}" : "gave up";
        table.Add($"{chapter, 7}{outings.Count, 7}{minutes, 9:0.0}{health, 13}{driver.Account.Stamina, 14}");
        return last.Won;
    }

    private void Picture(string moment)
    {
        var name = $"chapter{StageInfo.Current.chapter}-{moment}";
        driver.ShotOnce(name);
    }

    private void Prepare(int chapter)
    {
        if (Upgrades && chapter > 1)
            Steward.Prosper();
        Steward.SetOut(chapter);
    }
}
