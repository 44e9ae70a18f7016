namespace Veldrin.Server;

/// <summary>
/// Keeps files from the machine's other users. The device identifier is an account's only credential, and the server
/// answers any local user, so the data folder and what holds a secret are the owner's alone.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode PrivateFolder =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder, and any missing above it, for the owner alone, or narrows it if it is wider.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(path, PrivateFolder);
            Narrow(path, PrivateFolder);
        }
    }

    /// <summary>Takes from a file, if it exists, what others may do with it.</summary>
    public static void NarrowFile(string path) => Narrow(path, PrivateFile);

    /// <summary>Takes from a folder, if it exists, what others may do with it.</summary>
    public static void NarrowFolder(string path) => Narrow(path, PrivateFolder);

    /// <summary>Options that create a file for the owner alone.</summary>
    public static FileStreamOptions NewFile(FileMode mode = FileMode.CreateNew)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = PrivateFile;
        return options;
    }

    private static void Narrow(string path, UnixFileMode allowed)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
            return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~allowed) != 0)
            File.SetUnixFileMode(path, mode & allowed);
    }
}
