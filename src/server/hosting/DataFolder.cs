namespace Veldrin.Server;

/// <summary>Keeps two servers out of one data folder.</summary>
internal static class DataFolder
{
    private const string LockName = "server.lock";

    /// <summary>Refuses a folder that another server holds, and writes nothing.</summary>
    public static void CheckFree(string folder)
    {
        var path = Path.Combine(folder, LockName);
        if (File.Exists(path))
            Claim(folder).Dispose();
    }

    /// <summary>Holds the folder until the result is disposed or the process ends, however it ends.</summary>
    public static IDisposable Claim(string folder)
    {
        OwnerOnly.CreateFolder(folder);
        var path = Path.Combine(folder, LockName);
        try
        {
            // Only for reading, or a read-only disk would pass for another server.
            var options = OwnerOnly.NewFile(FileMode.OpenOrCreate);
            (options.Access, options.Share) = (FileAccess.Read, FileShare.None);
            return new FileStream(path, options);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException($"Veldrin is already running on the data folder {folder}.", error);
        }
    }
}
