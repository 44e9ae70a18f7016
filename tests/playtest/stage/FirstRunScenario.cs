/*
 * Takes one account through a death, a surrender and a victory, with the same bot playing
 * throughout. Each run has to end in the lobby, because PlayAgain starts the next from the chapter
 * window. ReplayScenario compares this scenario's output between two processes, so whatever goes
 * into the returned text must repeat for the same seed.
 */
namespace Veldrin.Playtest;

/// <summary>A new player's first hour in small: dies, gives up, wins the first chapter, and arrives in the lobby.</summary>
public sealed class FirstRunScenario : Scenario
{
    /// <summary>The first stage whose enemies fight back.</summary>
    private const int FirstFight = 4;

    public override string Summary => "a new player dies, quits from the pause window, and then clears chapter 1";

    public override string Run(Driver driver)
    {
        var bot = new Bot(driver) { Witness = Picture, Armed = false };
        driver.Start();

        bot.PlayUntil(() => StageManager.Instance.inGame && StageInfo.Current.stage == FirstFight);
        // Switched off only on reaching the stage with real opponents, where an idle hero can die.
        bot.Fights = false;
        Expect(!bot.PlayRun(), "a hero that never strikes to die");
        (bot.Fights, bot.Armed) = (true, true);

        PlayAgain(driver);
        driver.Tap("PauseBtn");
        driver.QuitFromPause();
        Expect(!bot.PlayRun(), "a run given up to count as lost");
        Expect(driver.Account is { UnlockedChapter: 1, Run: null });

        PlayAgain(driver);
        var began = Time.Real;
        Expect(bot.PlayToResult(), "the bot to clear chapter 1");
        // Taken at the result window, before PlayRun carries on to the lobby.
        var (seconds, health) = (Time.Real - began, Hero.HealthValue);
        bot.PlayRun();
        Expect(driver.Account is { UnlockedChapter: 2, Run: null } account && account.RewardedChapters.Contains(1));
        Expect(Time.Scale == 1, "the lobby not to be paused");
        driver.StepSeconds(1);
        driver.Shot("lobby");
        return $"cleared in {seconds:0.00} s with {health} health; {bot.Slashes} slashes in all";

        void Picture(string moment) => driver.ShotOnce($"stage{StageInfo.Current.stage}-{moment}");
    }

    private static void PlayAgain(Driver driver)
    {
        driver.Tap(driver.WaitFor<UIChapterSelect>().playBtn);
        driver.WaitForRoom();
    }
}
