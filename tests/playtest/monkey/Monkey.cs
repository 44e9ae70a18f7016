using Framework;

namespace Veldrin.Playtest;

/// <summary>Does at random whatever a finger and a window manager can do, and notes where that leads.</summary>
public sealed partial class Monkey(Driver driver, Tally tally, int seed)
{
    public const string Moves = "move",
        Controls = "control",
        Windows = "window",
        Stages = "stage",
        Modes = "mode",
        Returns = "return";

    private const int RememberedMoves = 30;
    private const int ShortestSpreeSeconds = 20;
    private const int LongestSpreeSeconds = 150;

    // In a room, of all moves. Chance alone seldom finds a door.
    private const double BotShare = 0.12;
    private const int BotSeconds = 5;

    // In a row. While a window opens or closes, it and the clock may differ.
    private const int MostOddLooks = 12;

    private readonly Random random = new(seed);
    private readonly Bot bot = new(driver);
    private readonly Queue<string> trail = [];

    /// <summary>The seconds of its own moves. Those of the bot and of the ways home are not among them.</summary>
    private float secondsPlayed;
    private int oddLooks;

    private static bool IsInRoom => IsInRun && Bot.OpenWindow() is null;

    /// <summary>Plays in sprees, and proves between two of them that the lobby can be reached. It stops anywhere.</summary>
    public void Play(float seconds) =>
        Trailed(() =>
        {
            while (true)
            {
                Spree(Math.Min(seconds, secondsPlayed + random.Next(ShortestSpreeSeconds, LongestSpreeSeconds)));
                if (secondsPlayed >= seconds)
                    return;
                FindTheWayHome();
                SetOut();
            }
        });

    private void Spree(float until)
    {
        while (secondsPlayed < until)
        {
            if (IsInRoom && Chance(BotShare))
                LendTheFinger();
            var began = Time.Real;
            Move();
            secondsPlayed += (float)(Time.Real - began);
            LookAround();
        }
    }

    private void LendTheFinger()
    {
        Note("the bot plays");
        var end = Time.Real + BotSeconds;
        bot.PlayUntil(() => Time.Real >= end || !IsInRoom);
    }

    private void LookAround()
    {
        foreach (var window in UIRoot.Instance.Node.GetAllInChildren<UIBase>())
            tally.Add(Windows, window.GetType().Name);
        if (!IsInRun)
        {
            oddLooks = 0;
            return;
        }
        CheckTheClock();
        var stage = StageInfo.Current;
        tally.Add(Modes, $"{stage.chapterType}");
        tally.Add(Stages, $"{stage.chapterType} {stage.chapter}-{stage.stage}");
    }

    private void CheckTheClock()
    {
        var (held, stands) = (Node.FindFirst<PausingWindow>() is not null, Time.Scale == 0);
        oddLooks = held == stands || Node.FindFirst<AdvertCard>() is not null ? 0 : oddLooks + 1;
        Expect(
            oddLooks < MostOddLooks,
            stands ? "a run to go on when no window holds it" : "a window to hold the run still"
        );
    }

    private bool Chance(double share) => random.NextDouble() < share;

    private void Note(string move)
    {
        trail.Enqueue($"  frame {Time.Frame}: {move}");
        if (trail.Count > RememberedMoves)
            trail.Dequeue();
    }

    private void Trailed(Action play)
    {
        try
        {
            play();
        }
        catch
        {
            var open = UIRoot.Instance.Node.GetAllInChildren<UIBase>().Select(window => window.GetType().Name);
            Console.WriteLine($"The last moves:\n{string.Join('\n', trail)}\nOpen: {string.Join(", ", open)}");
            driver.Shot("monkey");
            throw;
        }
    }
}
