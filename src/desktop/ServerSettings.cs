using System.Net;
using System.Text.Json;
using Veldrin.Server;

namespace Veldrin.Desktop;

/// <summary>Where the game finds its server, from the settings file beside the program.</summary>
internal sealed record ServerSettings(string Host, int Port)
{
    private const string FileName = "server.json";

    /// <summary>Only for this machine does the game bring its own server.</summary>
    private bool IsLocal =>
        Host.Equals(GameServer.HostName, StringComparison.OrdinalIgnoreCase) || Host == IPAddress.Loopback.ToString();

    /// <exception cref="ServerStartException">The file is missing or names no host and port.</exception>
    public static ServerSettings Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            var settings = JsonSerializer.Deserialize<ServerSettings>(
                File.ReadAllText(path),
                JsonSerializerOptions.Web
            );
            return settings is { Host.Length: > 0, Port: > 0 and <= IPEndPoint.MaxPort }
                ? settings
                : throw new JsonException($"It needs a host and a port from 1 to {IPEndPoint.MaxPort}.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot read {path}: {error.Message}", error);
        }
    }

    /// <summary>Null when the settings name another machine.</summary>
    public GameServer? StartLocalServer(string dataFolder)
    {
        if (!IsLocal)
            return null;

        var tables =
            Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)
            ?? throw new ServerStartException("The game's tables are missing or damaged.");
        return new GameServer(
            new ServerOptions
            {
                DataFolder = dataFolder,
                TableBytes = tables,
                Port = Port,
            }
        );
    }
}
