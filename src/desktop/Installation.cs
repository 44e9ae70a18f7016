using System.Net;
using System.Text.Json;
using Veldrin.Server;

namespace Veldrin.Desktop;

/// <summary>The settings file and the bundles beside the program, and the server that the settings may call for.</summary>
internal static class Installation
{
    private const string FileName = "build.json";

    /// <exception cref="ServerStartException">The file is missing or names no host and port.</exception>
    public static BuildSettings ReadSettings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            var settings = JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path), JsonSerializerOptions.Web);
            return settings is { Host.Length: > 0, Port: > 0 and <= IPEndPoint.MaxPort }
                ? settings
                : throw new JsonException($"It needs a host and a port from 1 to {IPEndPoint.MaxPort}.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot read {path}: {error.Message}", error);
        }
    }

    /// <summary>Found later, a damaged bundle would leave a window unopened or a paid run unplayable.</summary>
    /// <exception cref="ServerStartException">A bundle is missing or damaged.</exception>
    public static void CheckBundles()
    {
        if (Resources.Library.FindDamagedFile(arko.ManifestRequest.BundleName) is { } file)
            throw new ServerStartException($"{file} is missing or damaged. Please build or install the game again.");
    }

    /// <summary>
    /// Takes from other users of the machine whatever they may do with the data folder and all that it holds: the
    /// device identifier in it is the account's only key, and the server answers any local user.
    /// </summary>
    public static void KeepPrivate(string dataFolder)
    {
        if (!Directory.Exists(dataFolder))
            return;
        var all = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (
            var entry in new DirectoryInfo(dataFolder)
                .EnumerateFileSystemInfos("*", all)
                .Prepend(new DirectoryInfo(dataFolder))
        )
        {
            try
            {
                if (entry is DirectoryInfo)
                    OwnerOnly.NarrowFolder(entry.FullName);
                else if (entry.LinkTarget is null)
                    OwnerOnly.NarrowFile(entry.FullName);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another user's file, or one that is gone: what the folder's own mode keeps out is enough.
            }
        }
    }

    /// <summary>Null when the settings name another machine.</summary>
    public static GameServer? StartLocalServer(BuildSettings settings, string dataFolder)
    {
        if (!IsThisMachine(settings.Host))
            return null;

        var tables =
            Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)
            ?? throw new ServerStartException("The game's tables are missing or damaged.");
        return new GameServer(
            new ServerOptions
            {
                DataFolder = dataFolder,
                TableBytes = tables,
                Port = settings.Port,
            }
        );
    }

    private static bool IsThisMachine(string host) =>
        host.Equals(GameServer.HostName, StringComparison.OrdinalIgnoreCase) || host == IPAddress.Loopback.ToString();
}
