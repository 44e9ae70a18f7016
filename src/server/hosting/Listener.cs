using System.Collections.Immutable;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Veldrin.Server;

/// <summary>Accepts connections on loopback and looks after the open ones.</summary>
internal sealed class Listener : IDisposable
{
    // A timer set for midnight would miss it after a suspend or a change of the clock, so it never sleeps longer.
    private static readonly TimeSpan LongestDayCheck = TimeSpan.FromMinutes(1);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private SslServerAuthenticationOptions? tls;
    private Realm? realm;
    private Task acceptor = Task.CompletedTask;
    private ITimer? dayCheck;
    private ImmutableList<Connection> connections = [];
    private volatile bool stopped;

    /// <summary>Takes the port, which writes nothing; connections wait until <see cref="Open"/>.</summary>
    public Listener(int port) => Port = Listen(port);

    public int Port { get; }

    /// <summary>The open connections, oldest first.</summary>
    public IReadOnlyList<Connection> Connections => Volatile.Read(ref connections);

    public void Open(X509Certificate2 identity, Realm realm)
    {
        this.realm = realm;
        tls = new SslServerAuthenticationOptions
        {
            ServerCertificateContext = SslStreamCertificateContext.Create(identity, null, offline: true),
            EnabledSslProtocols = SslProtocols.Tls12,
        };
        acceptor = Task.Run(AcceptAllAsync);
        dayCheck = realm.Clock.CreateTimer(_ => CheckDay(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        CheckDay();
    }

    public void DropConnections()
    {
        foreach (var connection in Connections)
            connection.CloseAndWait();
    }

    public void Dispose()
    {
        stopped = true;
        dayCheck?.Dispose();
        socket.Dispose();
        acceptor.Wait();
        DropConnections();
    }

    private int Listen(int port)
    {
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return ((IPEndPoint)socket.LocalEndPoint!).Port;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            var reason =
                error.SocketErrorCode == SocketError.AddressAlreadyInUse
                    ? "another program is using it"
                    : error.Message;
            throw new ServerStartException($"Veldrin cannot listen on port {port}: {reason}.", error);
        }
    }

    private async Task AcceptAllAsync()
    {
        while (!stopped)
        {
            try
            {
                var connection = new Connection(await socket.AcceptAsync(), tls!, realm!, EvictOthers, Forget);
                ImmutableInterlocked.Update(ref connections, open => open.Add(connection));
                connection.Start();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or IOException)
            {
                // The listener was closed, or the peer gave up before it was accepted.
            }
        }
    }

    // Only those that are no longer their account's newest login: the newest may be another that logged in meanwhile.
    private void EvictOthers(Connection newcomer)
    {
        foreach (var other in Connections.Where(other => other != newcomer && other.DeviceId == newcomer.DeviceId))
        {
            if (!other.HoldsAccount)
                _ = other.EvictAsync();
        }
    }

    private void Forget(Connection closed) => ImmutableInterlocked.Update(ref connections, open => open.Remove(closed));

    private void CheckDay()
    {
        foreach (var connection in Connections)
            connection.AnnounceNewDays();

        var toMidnight = TimeSpan.FromSeconds(Moment.Of(realm!.Clock).SecondsToMidnight);
        dayCheck!.Change(toMidnight < LongestDayCheck ? toMidnight : LongestDayCheck, Timeout.InfiniteTimeSpan);
    }
}
