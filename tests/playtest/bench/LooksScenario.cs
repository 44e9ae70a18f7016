/*
 * Walks the driver through the lobby, a special chapter window and one stage for each chapter, and
 * calls Shoot at each stop. Run tries to open the real window first and passes it to each Shoot;
 * with no display it is null and only the driver's own picture is taken. Shoot also prints Tally's
 * account of how the pixels were covered. The game is stepped for two seconds before each new
 * scene is shot.
 */
using Framework;
using SkiaSharp;
using Veldrin.Desktop;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// Pictures to compare two builds by: the lobby and each chapter's largest wave, plain and inverted, drawn without a
/// window and, where there is a display, in the real one too.
/// </summary>
public sealed class LooksScenario : Scenario
{
    private const float SecondsIntoFight = 2;
    private const int SettlingDraws = 6;

    public override string Summary => "draws the lobby and every chapter's largest wave, to compare builds by";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        using var window = OpenWindow();
        driver.StartToLobby(chapter: 6);
        driver.StepSeconds(SecondsIntoFight);
        Shoot(driver, window, "lobby");

        driver.Tap("DungeonBtn");
        driver.Tap("UISpecialChapterSelect/Hero");
        driver.Tap("Offer1");
        driver.WaitFor<UISpecialChapterSelect_HeroPart>();
        driver.StepSeconds(SecondsIntoFight);
        Shoot(driver, window, "chapter-challenge");
        UIManager.Instance.CloseUIForms<UISpecialChapterSelect_HeroPart>();
        UIManager.Instance.CloseUIForms<UISpecialChapterSelect>();
        // Waits until the node can no longer be found, so that the first stage does not start with
        // this window still there.
        driver.WaitUntil(() => Node.FindFirst<UISpecialChapterSelect>() is null);

        var shots = 1;
        foreach (var chapter in Tables.StageInfo.Select(row => row.Chapter).Distinct().Order())
        {
            var rows = Tables.StageInfo.FindAll(row => row.Chapter == chapter);
            // On a tie MaxBy keeps the earliest row. The stage is then started by its one-based
            // place among the chapter's rows: index 2 starts stage 3.
            var busiest = rows.MaxBy(row => BusiestBenchmark.LargestWave(row).Count())!;
            driver.StartRun(chapter, rows.IndexOf(busiest) + 1, BusiestBenchmark.KeepLargestWave);
            BusiestBenchmark.Outlast();
            driver.StepSeconds(SecondsIntoFight);
            var name = $"stage-{chapter}-{busiest.Stage}";
            Shoot(driver, window, name);
            // The driver is not stepped between the two shots, so they differ by the inversion. It
            // is shared state and must go back to 0, or the next chapter's plain picture would be
            // inverted too.
            ScreenEffects.Current.Inversion = 1;
            Shoot(driver, window, $"{name}-inverted");
            ScreenEffects.Current.Inversion = 0;
            shots += 2;
        }
        return $"{shots} pictures";
    }

    // In screens' worth: how often the frame covers each pixel, and with what.
    private static string Tally()
    {
        var screen = Canvas.Size.X * Canvas.Size.Y;
        var tally = Screenshot.CountPixels();
        var parts = tally.Pixels;
        // The sum takes in every part, while the list drops those under a hundredth of the screen:
        // on 720 by 1280, a part of 9,000 pixels counts but is not named. The place in Depths is
        // the number of times covered, so its first entry prints as 0x.
        return $"{parts.Values.Sum() / screen:0.00} screens: "
            + string.Join(
                ", ",
                parts.Where(part => part.Value >= screen / 100).Select(part => $"{part.Key} {part.Value / screen:0.00}")
            )
            + "; covered "
            + string.Join(", ", tally.Depths.Select((pixels, times) => $"{times}x {pixels / screen:0%}"));
    }

    /// <summary>
    /// Only NoWindowException means going on without a window; other exceptions end the scenario.
    /// </summary>
    private static GameWindow? OpenWindow()
    {
        try
        {
            return new GameWindow();
        }
        catch (NoWindowException)
        {
            return null;
        }
    }

    private static void Shoot(Driver driver, GameWindow? window, string name)
    {
        driver.Shot(name);
        Console.WriteLine($"{name}: {Tally()}");
        if (window is null || driver.Options.Shots is not { } folder)
            return;
        // Close-ups are unpacked on other threads, so the first drawings may lack them.
        for (var i = 0; i < SettlingDraws; i++)
        {
            window.Present();
            // Six rounds give those threads at least 300 ms for each window picture.
            Thread.Sleep(50);
        }
        using var picture = window.Capture();
        picture.SavePng(Path.Combine(folder, $"{name}-window.png"));
    }
}
