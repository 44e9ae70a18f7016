using System.Security.Cryptography.X509Certificates;

namespace Veldrin.Server;

/// <summary>The local game server: it keeps the accounts and serves them over TLS on IPv4 loopback.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The name that the certificate is made out to; it is valid for 127.0.0.1 too.</summary>
    public const string HostName = "localhost";

    /// <summary>The one client version that may log in.</summary>
    public const string ClientVersion = "1.0";

    private readonly Stack<IDisposable> resources = [];
    private readonly Realm realm;
    private readonly Listener listener;

    /// <summary>Starts serving. On return the port accepts connections.</summary>
    /// <exception cref="ServerStartException">The port or the folder is in use, or a file is unusable.</exception>
    public GameServer(ServerOptions options)
    {
        var folder = options.DataFolder;
        (string[] Entries, bool Folder)? found = null;
        try
        {
            // What can refuse the start without writing anything comes first.
            var tables = ReadTables(options.TableBytes);
            DataFolder.CheckFree(folder);
            listener = Own(new Listener(options.Port));

            found = Directory.Exists(folder) ? (Directory.GetFileSystemEntries(folder), true) : ([], false);
            Own(DataFolder.Claim(folder));
            var store = Own(AccountStore.Open(folder));
            var random = options.Seed is { } seed ? new Random(seed) : new Random();
            realm = new Realm(tables, store, random, options);

            // TLS judges validity by the machine's clock, whatever the game's says.
            var identity = Own(ServerCertificate.LoadOrCreate(folder, TimeProvider.System.GetUtcNow()));
            Certificate = X509CertificateLoader.LoadCertificate(identity.RawData);
            listener.Open(identity, realm);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Undo(folder, found);
            throw new ServerStartException(
                $"Cannot write to the data folder {folder}. Is it full or read-only? {error.Message}",
                error
            );
        }
        catch
        {
            Undo(folder, found);
            throw;
        }
    }

    public int Port => listener.Port;

    /// <summary>The certificate, without its key, that a client should trust as its only root.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>
    /// True when every request written to the server so far has had its answer and pushes written back.
    /// </summary>
    public bool IsIdle => listener.Connections.All(connection => connection.IsIdle);

    /// <summary>
    /// How many frames the newest open connection has been sent: once idle, what its client has to read.
    /// </summary>
    public int FramesSent => listener.Connections is [.., var newest] ? newest.FramesSent : 0;

    /// <summary>A copy of a device's account; a device that has none gets a new one.</summary>
    public Account LoadAccount(string deviceId) => realm.LoadAccount(deviceId);

    /// <summary>Replaces a device's account. Its client sees the change at its next start.</summary>
    public void SaveAccount(string deviceId, Account account) => realm.SaveAccount(deviceId, account);

    /// <summary>Closes every connection, as a failing network would, and goes on listening.</summary>
    public void DropConnections() => listener.DropConnections();

    public void Dispose()
    {
        while (resources.TryPop(out var resource))
            resource.Dispose();
    }

    /// <summary>Takes back what a failed start made: the folder, if it was new, and the files that were not there.</summary>
    /// <param name="found">What was there before anything was written; null if nothing was.</param>
    private void Undo(string folder, (string[] Entries, bool Folder)? found)
    {
        Dispose();
        if (found is not var (entries, hadFolder) || !Directory.Exists(folder))
            return;
        try
        {
            foreach (var made in Directory.GetFiles(folder).Except(entries))
                File.Delete(made);
            if (!hadFolder && Directory.GetFileSystemEntries(folder) is [])
                Directory.Delete(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no write took nothing.
        }
    }

    private static TableConfig ReadTables(byte[] bytes)
    {
        try
        {
            return TableConfig.Load(bytes);
        }
        catch (InvalidDataException error)
        {
            throw new ServerStartException($"The game's tables are damaged: {error.Message}", error);
        }
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        resources.Push(resource);
        return resource;
    }
}
