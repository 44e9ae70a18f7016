using Framework;

namespace Veldrin.Playtest;

/// <summary>Takes every <see cref="WindowTour"/>. The environment variable TOUR picks one by the start of its name.</summary>
public sealed class WindowsScenario : Scenario
{
    public override string Summary => "opens every window with real data, and checks its text and pictures";

    public override string Run(Driver driver)
    {
        var only = Environment.GetEnvironmentVariable("TOUR") ?? "";
        var tours = Subclasses.Of<WindowTour>(only);
        WindowTour.Take(driver, tours);

        var unseen = UIManager.Instance.UIPathDic.Keys.Except(WindowTour.Seen).ToList();
        Expect(only != "" || unseen.Count == 0, $"a tour to check {string.Join(", ", unseen)}");
        return $"{WindowTour.Seen.Count} windows in {driver.ScreensChecked} pictures";
    }
}
