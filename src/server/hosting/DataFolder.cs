namespace Veldrin.Server;

/// <summary>Keeps two servers out of one data folder.</summary>
internal static class DataFolder
{
    private const string LockName = "server.lock";

    /// <summary>Holds the folder until the result is disposed or the process ends, however it ends.</summary>
    public static IDisposable Claim(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, LockName);
        try
        {
            // Only for reading, or a read-only disk would pass for another server.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException($"Veldrin is already running on the data folder {folder}.", error);
        }
    }
}
