using System.Collections.Concurrent;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>Damages each kind of file: those of the program, and those of the player.</summary>
internal static class DamagedFiles
{
    private const string Database = "accounts.db";
    private const ulong Gold = 4321;

    private static readonly string[] Bundles =
    [
        "tables",
        "index",
        "manifest",
        "builtin",
        "scene-boot",
        "scene-combat",
        "windows-lobby",
        "atlas-ui",
    ];

    /// <summary>Each makes the damaged bytes from the whole ones.</summary>
    private static readonly Func<byte[], byte[]>[] Damages =
    [
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes[..^1], (byte)~bytes[^1]],
        _ => [],
    ];

    public static string Try(Driver driver, DesktopCopy desktop)
    {
        using var user = new ScratchFolder();
        desktop.ExpectRefusal(user, [DesktopCopy.NoDisplay]);
        foreach (var (index, name) in Bundles.Index())
            Refused(desktop.Files[$"Bundles/{name}.bundle"], Damages[index % Damages.Length]);
        Refused(desktop.Files["Bundles/tables.bundle"], Damages[1]);
        Refused(desktop.Files["Bundles/rig-wick.bundle"], _ => null);
        Refused(desktop.Files["build.json"], Damages[0]);
        Refused(user[$"{DesktopCopy.DataName}/{Database}"], Damages[0]);
        Refused(user[$"{DesktopCopy.DataName}/{Database}"], bytes => [.. bytes.Reverse()]);
        desktop.ExpectRefusal(user, [DesktopCopy.NoDisplay]);

        driver.Apart(PlayThenDamageTheRest);
        driver.Apart(IdentifierCannotBeStored);
        return "files: damaged tables, bundles, build settings and database refused; settings, identifier and certificate outlived";

        void Refused(string file, Func<byte[], byte[]?> damage)
        {
            var whole = File.ReadAllBytes(file);
            File.Delete(file);
            var damaged = damage(whole);
            if (damaged is not null)
                File.WriteAllBytes(file, damaged);
            desktop.ExpectRefusal(user, [Path.GetFileName(file)]);
            Expect(damaged is null || damaged.SequenceEqual(File.ReadAllBytes(file)), $"{file} to be left as it was");
            File.WriteAllBytes(file, whole);
        }
    }

    private static void PlayThenDamageTheRest(Driver driver)
    {
        driver.StartToLobby(prepare: account => account.Items[ConstDefine.Coin] = Gold);
        driver.Restart(0, StartOnDamagedFiles);
    }

    private static void StartOnDamagedFiles(Driver driver, int _)
    {
        var folder = driver.Host.DataFolder;
        string[] told = [Path.Combine(folder, "settings.json"), ScratchFolder.IdentifierIn(folder)];
        foreach (var file in told.Append(Path.Combine(folder, ServerCertificate.FileName)))
            File.WriteAllBytes(file, Damages[0](File.ReadAllBytes(file)));
        ConcurrentQueue<string> log = [];
        Log.Written += entry => log.Enqueue(entry.Message);
        Array.ForEach(told, driver.AllowError);

        Agreement.CheckAfterLogin(driver);
        Expect(Player.PropDic.GetValueOrDefault(ConstDefine.Coin) == Gold, "the same account");
        Expect(told.All(file => log.Any(line => line.Contains(file))), "the log to name the damaged files");
    }

    private static void IdentifierCannotBeStored(Driver driver)
    {
        var obstacle = Path.Combine(driver.Host.DataFolder, ConstDefine.FOLDER_NAME);
        File.WriteAllText(obstacle, "A file stands where the folder belongs.");
        driver.AllowError(obstacle);
        driver.PassGate();
        driver.StepSeconds(3);
        driver.CheckScreen("identifier");
        Expect(
            FindAll("Content/Text") is [var text] && text.Require<Label>().Text.Contains(obstacle),
            "one box that says why"
        );
        driver.Tap("Buttons/Ok");
        Expect(driver.Host.QuitRequested);
    }
}
