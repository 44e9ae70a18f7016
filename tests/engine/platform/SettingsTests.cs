/*
 * Writes settings and files into the test's data folder and makes a second World on the same
 * platform to stand for a restart, then checks what is read back and who may read it.
 */
namespace Veldrin.Tests;

/// <summary>Keeping settings from one start to the next.</summary>
public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void ValuesOutliveARestartAndAKillInMidWrite()
    {
        Settings.SetInt("Seen", 3);
        // A write cut short leaves half a file under this name; it must neither replace the good
        // settings nor stop them from loading.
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
        // One error for both the write and the restart shows that the scribble was replaced by a
        // file that reads well.
        Assert.Contains("settings.json", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void WhatIsWrittenIsTheUsersAlone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var file = Path.Combine(DataFolder, "Saving", "key.dat");
        // The second round starts from a file that others may read, so replacing it must narrow
        // the rights again.
        for (var write = 0; write < 2; write++)
        {
            AtomicFile.Write(file, "secret"u8);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.OtherRead);
        }
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Path.GetDirectoryName(file)!)
        );
    }
}
