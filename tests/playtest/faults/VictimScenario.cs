/*
 * Plays a game that prints its own progress, so that another process can kill it at a chosen
 * moment and check what survived. Run prepares the account if needed, hooks Print to the line,
 * logs in and, if the account holds an unfinished run, has Resume compare it with its saved
 * record. Only then does EarnACoin join the frame steps, while a bot plays up to five runs.
 */
using System.Text.Json;
using protoDef;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>
/// The game that <see cref="Kills"/> kills. It resumes its run, plays on and earns a coin every few frames, and prints
/// each request as it arrives and the account as each answer leaves.
/// </summary>
public sealed class VictimScenario : Scenario
{
    /// <summary>
    /// Each printed line begins with one of these words: Asked and Answered are followed by JSON,
    /// Resumed by a stage count, and Starting stands alone.
    /// </summary>
    public const string Starting = "starting",
        Asked = "asked",
        Answered = "answered",
        Resumed = "resumed";

    private const int Chapter = 2;
    private const int Runs = 5;
    private const int FramesPerCoin = 6;

    public override string Summary => "plays and prints what it is answered, for the faults scenario to kill";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        Console.WriteLine(Starting);
        // Equip unlocks chapter 3, so a later start from the same save finds 3 < 2 false and keeps
        // its account and run.
        if (driver.Account.UnlockedChapter < Chapter)
            driver.Prepare(Equip);
        driver.LineHolds = (request, answer) => Print(request, answer is null ? null : driver.Account);
        Agreement.CheckAfterLogin(driver);
        driver.Start();
        if (driver.Account.Run is { } run)
        {
            Resume(driver, run);
            Console.WriteLine($"{Resumed} {run.Stages.Count}");
        }

        driver.Stepped += EarnACoin;
        for (var played = 0; played < Runs; played++)
        {
            // A resumed run is already in the game, so the first round plays it on instead of
            // asking for a new entry.
            if (!StageManager.Instance.inGame)
                NetWorkRequest.RequestMazeEntry(Chapter);
            new Bot(driver).PlayRun();
        }
        return "nobody killed it";
    }

    private static void Equip(Account account)
    {
        Veteran.Equip(account);
        (account.UnlockedChapter, account.Stamina) = (Chapter + 1, 1000);
    }

    /// <summary>
    /// A null account marks a request that has no answer yet. The result is true in both cases, so
    /// this hook never cuts the line.
    /// </summary>
    private static bool Print(Frame request, Account? account)
    {
        Console.WriteLine(
            account is null
                ? $"{Asked} {JsonSerializer.Serialize(request)}"
                : $"{Answered} {JsonSerializer.Serialize(account)}"
        );
        return true;
    }

    private static void Resume(Driver driver, ChapterRun run)
    {
        driver.Tap("UIContinueGame/Continue");
        driver.WaitUntil(() => StageManager.Instance.inGame && !StageManager.Instance.reconnecting);
        var hero = Hero;
        // The stage number must equal the count of stages: with two in the list, the hero stands
        // in stage 2.
        Expect((StageInfo.Current.chapter, StageInfo.Current.stage) == (run.Chapter, run.Stages.Count));
        // No record can be read before the first stage is over, so a null passes only while the
        // list holds one stage.
        if (StageSaveProgressData.GenerateFromBytes(run.Progress) is not { } record)
        {
            Expect(run.Stages.Count == 1, "a record for every stage but the first");
            return;
        }
        Expect(
            (hero.exp, hero.HealthValue) == (record.exp, record.currentHealth),
            $"experience {record.exp} and health {record.currentHealth}, not {hero.exp} and {hero.HealthValue}"
        );
        Expect(record.skills.TrueForAll(id => hero.SkillManager.PrepareSkill(id) is not null), "the run's skills");
    }

    /// <summary>
    /// With six frames to a coin, frames 6, 12 and 18 each send one, provided that a stage is being
    /// played and is not over.
    /// </summary>
    private static void EarnACoin()
    {
        // Gold is picked up in a run only.
        if (
            Time.Frame % FramesPerCoin == 0
            && StageManager.Instance.inGame
            && StageController.Current is { IsOver: false }
        )
            NetWorkMgr.Instance.SendToServer(new CoinChange { Add = true, Change = 1 }, isShowLoading: false);
    }
}
