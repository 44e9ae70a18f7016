/*
 * Lets the bot play the chapters in order, prints a line for each stage and counts the chapters
 * cleared. `Play` brings the hero to the chapter's strength, starts the run and plays it stage by
 * stage until it is over; `PlayRun` then finishes it and gives the verdict.
 */
namespace Veldrin.Playtest;

/// <summary>For tuning: the bot plays each chapter with a hero of about the strength that a player has by then.</summary>
public sealed class ChaptersScenario : Scenario
{
    /// <summary>
    /// Chapter n uses entry n - 1, and the length sets how many chapters are played.
    /// </summary>
    private static readonly (int Health, int Attack)[] Strengths =
    [
        (600, 120),
        (750, 160),
        (1200, 240),
        (1700, 330),
        (2250, 430),
        (2900, 550),
    ];

    public override string Summary => "plays every chapter and prints how each stage went";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        driver.StartToLobby(Strengths.Length + 1);
        var cleared = Enumerable.Range(1, Strengths.Length).Count(chapter => Play(driver, chapter));
        return $"{cleared} of {Strengths.Length} cleared";
    }

    private static bool Play(Driver driver, int chapter)
    {
        var attributes = SystemControl.Get<HeroPropertySystem>();
        var (hero, (health, attack)) = (attributes.CurrentProperty, Strengths[chapter - 1]);
        // The modifier holds differences from the hero's present values, so it fits whatever he
        // already has: from 600 health to 750 it adds 150.
        var training = new PropertyModifier { MaxHp_Adder = health - hero.MaxHp, Atk_Adder = attack - hero.Atk };
        attributes.AddPropertyModifier(training, applyChangeImmediately: true, inCombatScene: true);
        driver.StartRun(chapter);

        HashSet<string> pictured = [];
        var bot = new Bot(driver) { Witness = Picture };
        var run = StageController.Current;
        while (!run.IsOver)
        {
            var (stage, began, slashes, hits) = (run.stageInfo.stage, Time.Real, bot.Slashes, 0);
            bot.PlayUntil(() =>
            {
                // The largest count seen is kept, because the counter belongs to one stage and may
                // have started again by the time the change is noticed.
                hits = Math.Max(hits, run.playerChar.damageTimesInOneStage);
                return run.IsOver || run.stageInfo.stage != stage;
            });
            Console.WriteLine(
                $"{chapter}-{stage, -2} {Time.Real - began, 4:0} s {bot.Slashes - slashes, 3} slashes {hits, 3} hits taken, "
                    + $"{run.playerChar.HealthValue}/{hero.MaxHp} health, level {run.playerChar.level}"
            );
        }
        return bot.PlayRun();

        void Picture(string moment)
        {
            if (pictured.Add($"{chapter}-{moment}"))
                driver.Shot($"chapter{chapter}-{moment}");
        }
    }
}
