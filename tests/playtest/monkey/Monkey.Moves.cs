/*
 * Draws one weighted move at a time, plays it through the driver or the pointer, then lets a few
 * frames pass. The gestures take their points from Aim or Anywhere, which also write them to the
 * trail that is printed on failure. Aim counts what it chose in the tally, and that count steers
 * its later choices. The draws share one seeded generator, so adding, dropping or reordering one
 * changes everything after it for the same seed.
 */
namespace Veldrin.Playtest;

public sealed partial class Monkey
{
    private const int LongestGapFrames = 12;
    private const int LongestRestFrames = 90;
    private const int LongestAbsenceMinutes = 600;

    // Or few runs would get past their first room.
    private const double QuitWeight = 0.02;

    /// <summary>
    /// Each column adds up to 100, so a weight reads as a percentage, though Pick copes with any
    /// positive sum.
    /// </summary>
    private (int Lobby, int Room, string Name, Action Play)[] Repertoire =>
        [
            (44, 1, "tap", () => driver.TapAt(Aim())),
            (10, 10, "stray tap", () => driver.TapAt(Anywhere())),
            (12, 1, "double tap", () => DoubleTap(Aim(), second: null)),
            (6, 1, "two quick taps", () => DoubleTap(Aim(), Aim())),
            (3, 6, "stray double tap", () => DoubleTap(Anywhere(), second: null)),
            (6, 1, "drag", () => Drag(Aim())),
            (6, 62, "stray drag", () => Drag(Anywhere())),
            (2, 3, "focus loss", () => Interrupt(away => driver.World.SetFocus(!away))),
            (2, 3, "pause notice", () => Interrupt(Minimise)),
            (9, 12, "rest", () => driver.Step(random.Next(LongestRestFrames))),
        ];

    /// <summary>The controls that a finger could touch at this moment.</summary>
    private static List<Node> LiveControls() =>
        [
            .. Node.FindAll<IPointerTarget>()
                .OfType<Component>()
                .Where(control => control.IsRunning && control is not Control { Interactable: false })
                .Select(control => control is UIBeginnerGuide guide ? guide.TouchMask.Node : control.Node)
                .Distinct()
                .Where(CanTap),
        ];

    private void Move()
    {
        // Read once, so that one draw weighs the whole list by the same column.
        var inRoom = IsInRoom;
        var move = Pick(Repertoire, move => inRoom ? move.Room : move.Lobby);
        // Counted and noted before it is played, so that a move that throws is still in the trail.
        tally.Add(Moves, move.Name);
        Note(move.Name);
        move.Play();
        driver.Step(1 + random.Next(LongestGapFrames));
    }

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weigh)
    {
        List<double> weights = [.. choices.Select(weigh)];
        var left = random.NextDouble() * weights.Sum();
        // With weights 1 and 3 and a draw of 2, the remainder goes 1, then -2, so the second is
        // chosen. If rounding leaves no negative remainder, FindIndex gives -1 and Max turns that
        // into the first choice. An empty list would throw.
        return choices[Math.Max(0, weights.FindIndex(weight => (left -= weight) < 0))];
    }

    private Vector2 Anywhere() => Noted(new Vector2(random.NextSingle(), random.NextSingle()) * Canvas.Size);

    /// <summary>At a live control; the less it has been tried, the likelier.</summary>
    private Vector2 Aim()
    {
        if (LiveControls() is not [_, ..] controls)
            return Anywhere();
        var quit = Node.FindFirst<UIPause>()?.ensureQuitBtn.Node;
        // An untried control weighs 1, one tried three times 1/4, and the quit button starts at
        // 0.02. Controls with the same path share a count.
        var chosen = Pick(
            controls,
            control => (control == quit ? QuitWeight : 1) / (1 + tally[Controls, control.Path])
        );
        tally.Add(Controls, chosen.Path);
        return Noted(CentreOf(chosen));
    }

    private Vector2 Noted(Vector2 point)
    {
        Note($"  at {point:0}, {Pointer.HitAt(point)?.Path}");
        return point;
    }

    // After a slow frame, both taps reach the game in the same one.
    private void DoubleTap(Vector2 first, Vector2? second)
    {
        Pointer.Press(first);
        Pointer.Release(first);
        driver.Step(Chance(0.3) ? 0 : random.Next(LongestGapFrames));
        Pointer.Press(second ?? first);
        Pointer.Release(second ?? first);
    }

    private void Drag(Vector2 from)
    {
        driver.Press(from);
        do driver.MoveTo(Anywhere(), seconds: random.NextSingle() / 2);
        while (Chance(0.5));
        driver.Release();
    }

    // Half the time with the finger down, whose release the window then never hears of.
    private void Interrupt(Action<bool> setAway)
    {
        if (Chance(0.5))
        {
            driver.Press(IsInRoom ? Anywhere() : Aim());
            driver.MoveTo(Chance(0.5) ? Anywhere() : Pointer.Position, seconds: 0.1f);
        }
        setAway(true);
        driver.Step(1 + random.Next(LongestRestFrames));
        setAway(false);
    }

    // Some absences last hours, so that days end at any moment.
    private void Minimise(bool away)
    {
        // Only on the return, and before focus and pause are undone, so the game wakes to the
        // later time.
        if (!away && Chance(0.1))
            driver.Host.Calendar.Advance(TimeSpan.FromMinutes(random.Next(LongestAbsenceMinutes)));
        driver.World.SetFocus(!away);
        driver.World.SetPaused(away);
    }
}
