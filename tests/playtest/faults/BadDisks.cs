/*
 * Tries the game on data folders that cannot be written. A child process first plays
 * FullDiskScenario until its disk is full, and the folder it leaves becomes that of a returning
 * player, beside an empty one for a newcomer. Both must be refused with a clear complaint, and the
 * stored account must still equal the one the child returned as its figure.
 */
using System.Runtime.Versioning;
using System.Text.Json;

namespace Veldrin.Playtest;

/// <summary>A data folder that is full or read-only: at the first start, at a later one, and in the middle of a run.</summary>
[SupportedOSPlatform("linux")]
internal static class BadDisks
{
    private static readonly string[] Complaint = ["full or read-only", DesktopCopy.DataName];

    public static string Try(DesktopCopy desktop)
    {
        using var save = new ScratchFolder();
        var (status, output) = Child.Run(Child.Command([.. Child.Playtest, "full-disk", "--data", save.Path]));
        Expect(status == 0, $"the game to withstand a disk that fills up, but:\n{output}");

        using var newcomer = new ScratchFolder();
        using var returner = ScratchFolder.CopyOf(save.Path, under: DesktopCopy.DataName);
        foreach (var user in (ScratchFolder[])[newcomer, returner])
        {
            Disk.SetWritable(user.Path, false);
            try
            {
                desktop.ExpectRefusal(user, Complaint, Disk.HeedPermissions);
            }
            finally
            {
                // Needed even after a failure, and before the next attempt, which is to fail for
                // want of space and not of permission.
                Disk.SetWritable(user.Path, true);
            }
            desktop.ExpectRefusal(user, Complaint, () => Disk.Fill(wholeProcess: false));
            // With the disk in order, the same folder must get as far as the missing display.
            desktop.ExpectRefusal(user, [DesktopCopy.NoDisplay]);
        }

        // Copied from the returner, not from the first save, so harm done by the refused starts
        // would show too.
        using var after = ScratchFolder.CopyOf(returner[DesktopCopy.DataName]);
        using var server = after.StartServer();
        var stored = JsonSerializer.Serialize(server.LoadAccount(after.DeviceId));
        Expect(output.EndsWith(stored), "the account as it was before the disk filled up");
        return "disks: full in a run, and full or read-only at a first and a later start";
    }
}

/// <summary>The process whose disk <see cref="BadDisks"/> lets fill up. Its figure is the account at that moment.</summary>
[SupportedOSPlatform("linux")]
public sealed class FullDiskScenario : Scenario
{
    private const string Toast = "Error/NotSaved";

    public override string Summary => "plays on while the disk fills up, for the faults scenario";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        driver.StartFight(Dummy);
        // Taken before the disk fills, so nothing that happens later gets into the figure.
        var account = JsonSerializer.Serialize(driver.Account);
        Disk.Fill(wholeProcess: true);
        driver.AllowError("disk is full");
        driver.AllowError("No space left");

        StageController.Current.OneStageClear();
        driver.WaitForToast(Toast);
        driver.StepSeconds(0.5f);
        driver.CheckScreen("not-saved");
        // The first message must be gone, or the next wait could be met by it instead of a new
        // one.
        driver.WaitUntil(() => Node.FindFirst<RemindMessage>() is null);
        driver.Tap("UIChapterSelect/Play");
        driver.WaitForToast(Toast);
        driver.Tap("SettingBtn");
        driver.Tap("UISetting/Music");
        Agreement.Check(driver);
        return account;
    }
}
