namespace Veldrin.Tests;

/// <summary>Keeping settings from one start to the next.</summary>
public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void ValuesOutliveARestartAndAKillInMidWrite()
    {
        Settings.SetInt("Seen", 3);
        File.WriteAllText(Path.Combine(DataFolder, "settings.json.new"), """{"Se""");

        _ = new World(this, seed: 1);

        Assert.Equal((3, -1), (Settings.GetInt("Seen"), Settings.GetInt("Other", -1)));
    }

    [Fact]
    public void AnUnreadableFileIsLoggedAndReplaced()
    {
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), "scribble");

        Settings.SetInt("Seen", 1);
        _ = new World(this, seed: 1);

        Assert.Equal(1, Settings.GetInt("Seen"));
        Assert.Contains("settings.json", Assert.Single(Errors));
        Errors.Clear();
    }
}
