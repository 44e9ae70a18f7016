namespace Veldrin.Playtest;

/// <summary>
/// In the real window: every frame that it shows as the lobby and two stages open is the frame drawn whole, also the
/// first frames, which take their pages in and leave their drawing to the next. It needs a display.
/// </summary>
public sealed class ShownFramesScenario : Scenario
{
    private const int WatchedFrames = 40;

    // Levels of a channel, on average. A frame drawn in parts, from kept pictures, comes out within thousandths of it; a
    // close-up that comes in between the two drawings sharpens its sprite in the second, by under a tenth on the whole.
    // A frame shown half-drawn is tens of levels off.
    private const double Tolerance = 0.5;

    public override string Summary =>
        "every frame that the real window shows as the lobby and two stages open is the frame drawn whole";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        using var meter = new WindowMeter(driver);
        var (compared, left, worst) = (0, 0, 0.0);
        meter.Shown += _ =>
        {
            if (!meter.Drew)
                left++;
            if (meter.ShowedAFrame)
            {
                var (mean, _) = meter.KeptAgainstWhole();
                (compared, worst) = (compared + 1, Math.Max(worst, mean));
                Expect(
                    mean <= Tolerance,
                    $"frame {Time.Frame} to show what it draws whole, not {mean:0.000} levels from it"
                );
            }
        };
        driver.StartToLobby();
        driver.Step(WatchedFrames);
        foreach (var (chapter, stage) in new[] { (1, 1), (2, 10) })
        {
            driver.StartRun(chapter, stage);
            driver.Step(WatchedFrames);
            driver.LeaveRun();
        }
        Expect(left > 0, "a first frame to leave its drawing to the next");
        return $"{compared} frames shown as drawn whole, to {worst:0.000} levels at most; {left} left to the next";
    }
}
