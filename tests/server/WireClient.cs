/*
 * Connects to the server over loopback TLS and exchanges framed protobuf messages with it, one
 * blocking call at a time. The constructor finishes the handshake, so a certificate that the given
 * root does not vouch for makes it throw. Incoming bytes gather in one reader that outlives each
 * call, because a read may end within a frame or bring several.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Google.Protobuf;
using protoDef;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>The least that speaks the protocol: a blocking TLS socket that trusts one certificate.</summary>
public sealed class WireClient : IDisposable
{
    /// <summary>
    /// Limits each blocking read to 30 seconds, so a server that stays silent fails the test with
    /// an exception instead of hanging it.
    /// </summary>
    private const int HangMilliseconds = 30_000;

    private readonly SslStream stream;
    private readonly FrameReader reader = new();
    private readonly byte[] buffer = new byte[4096];

    public WireClient(GameServer server, string hostName = GameServer.HostName, X509Certificate2? root = null)
        : this(server.Port, root ?? server.Certificate, hostName) { }

    public WireClient(int port, X509Certificate2 root, string hostName = GameServer.HostName)
    {
        var socket = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true, ReceiveTimeout = HangMilliseconds };
        socket.Connect(IPAddress.Loopback, port);
        stream = new SslStream(socket.GetStream());
        var trust = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { root },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        stream.AuthenticateAsClient(
            new SslClientAuthenticationOptions { TargetHost = hostName, CertificateChainPolicy = trust }
        );
    }

    public SslStream Stream => stream;

    public static Login LoginOf(string deviceId) => new() { Uuid = deviceId, ClientVersion = GameServer.ClientVersion };

    public void Send(IMessage message) => stream.Write(Frame.Encode(message, session: 0));

    /// <summary>The next message, or null once the server has closed the connection.</summary>
    public IMessage? Receive()
    {
        Frame frame;
        // Takes a buffered frame first and reads the socket only when none is complete. Reading
        // first could block on a message that has already arrived with the one before it.
        while (!reader.TryRead(out frame))
        {
            var count = stream.Read(buffer);
            if (count == 0)
                return null;
            reader.Append(buffer.AsSpan(0, count));
        }
        return frame.Parse();
    }

    /// <summary>Everything that the server has to say so far: it comes before the echo of a heartbeat.</summary>
    public List<IMessage> Drain()
    {
        Send(new HeartBeat());
        List<IMessage> messages = [];
        // The echo ends the loop and is left out of the result. A null from a closed connection
        // also passes the pattern, since null is not a heartbeat, and so reaches the throw.
        while (Receive() is not HeartBeat and var message)
            messages.Add(message ?? throw new EndOfStreamException("The server closed the connection."));
        return messages;
    }

    public void Dispose() => stream.Dispose();
}
