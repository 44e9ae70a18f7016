using System.Runtime.Versioning;

namespace Veldrin.Playtest;

/// <summary>
/// The device identifier is an account's only key: a start of the real program takes from other users what they may
/// do with the data folder and the files in it.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class PrivateFiles
{
    private const UnixFileMode Wide = UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    public static string Try(DesktopCopy desktop)
    {
        using var user = new ScratchFolder();
        var data = user[DesktopCopy.DataName];
        string[] files = [ScratchFolder.IdentifierIn(data), Path.Combine(data, "installation.id")];
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "a key");
        }
        foreach (var path in files.Append(Path.GetDirectoryName(files[0])!).Append(data))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | Wide);

        desktop.ExpectRefusal(user, [DesktopCopy.NoDisplay]);
        var modes = Directory
            .EnumerateFileSystemEntries(data, "*", SearchOption.AllDirectories)
            .Append(data)
            .Select(path => (path, mode: File.GetUnixFileMode(path)))
            .ToList();
        var open = modes.Where(entry => (entry.mode & ~(UnixFileMode)0b111_000_000) != 0).ToList();
        Expect(open is [], $"the data folder to be the owner's alone, but {string.Join(", ", open)}");
        return $"private files: {modes.Count} in the data folder, all the owner's alone after a start";
    }
}
