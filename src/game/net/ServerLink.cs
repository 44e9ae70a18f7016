/*
 * Runs one TLS connection from name lookup to loss. Open starts a background thread that resolves,
 * connects, authenticates and then reads until the stream ends, while TryWrite sends on the
 * caller's thread. Volatile fields carry the state between threads, and Notify takes every notice
 * to the main thread. The socket is made once and disposed at the end, so an instance serves a
 * single Open.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Veldrin.Protocol;

/// <summary>
/// One TLS connection, from the attempt to its end, read by a thread of its own. Its notices arrive on the main
/// thread, and none does once it has been disposed.
/// </summary>
public sealed class ServerLink : IDisposable
{
    /// <summary>
    /// The size of one read, not a limit on frames: a frame of 5000 bytes takes at least two reads,
    /// and the FrameReader gathers the parts.
    /// </summary>
    private const int ReadSize = 4096;

    private readonly Socket _clientSocket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private volatile SslStream? _sslStream;
    private volatile int framesReceived;
    private volatile LinkState state;
    private volatile bool disposed;

    /// <summary>How far the connection has come.</summary>
    public enum LinkState
    {
        Opening,
        Open,
        Ended,
    }

    /// <summary>The host has no address; the argument says why.</summary>
    public required Action<string> NotFound { get; init; }
    public required Action Opened { get; init; }
    public required Action<Frame> Received { get; init; }

    /// <summary>An open connection has ended. An attempt that fails gives no notice.</summary>
    public required Action Lost { get; init; }

    /// <summary>Like <see cref="FramesReceived"/>, it changes only after the matching notice has been queued.</summary>
    public LinkState State => state;
    public int FramesReceived => framesReceived;

    /// <param name="root">The only root to trust; null for those of the system.</param>
    public void Open(string host, int port, X509Certificate2? root) =>
        new Thread(() => Run(host, port, root)) { IsBackground = true, Name = "Server link" }.Start();

    /// <summary>False when the connection turned out to be gone.</summary>
    public bool TryWrite(byte[] frame)
    {
        try
        {
            // Call only after Opened, because the stream is null until the socket connects and
            // unusable until the handshake is done. After the end the field still holds the
            // disposed stream, whose exception becomes false here.
            _sslStream!.Write(frame);
            return true;
        }
        catch (Exception error) when (IsLoss(error))
        {
            MyLog.LogWarning(error.Message);
            return false;
        }
    }

    public void Dispose()
    {
        // Set before the socket goes, so that the read this breaks off is not logged as a loss.
        disposed = true;
        _clientSocket.Dispose();
    }

    private static bool IsLoss(Exception error) => error is IOException or SocketException or ObjectDisposedException;

    /// <summary>
    /// A private root passes here too, because the chain policy has already been applied to the
    /// errors. A name that does not match the host is still refused.
    /// </summary>
    private static bool ValidateServerCertificate(object _, X509Certificate? __, X509Chain? ___, SslPolicyErrors errors)
    {
        if (errors != SslPolicyErrors.None)
            MyLog.Log($"The server's certificate is refused: {errors}");
        return errors == SslPolicyErrors.None;
    }

    private static SslClientAuthenticationOptions TlsOptions(string host, X509Certificate2? root) =>
        new()
        {
            TargetHost = host,
            EnabledSslProtocols = SslProtocols.Tls12,
            RemoteCertificateValidationCallback = ValidateServerCertificate,
            CertificateChainPolicy = root is null
                ? null
                : new X509ChainPolicy
                {
                    TrustMode = X509ChainTrustMode.CustomRootTrust,
                    CustomTrustStore = { root },
                    RevocationMode = X509RevocationMode.NoCheck,
                },
        };

    private void Run(string host, int port, X509Certificate2? root)
    {
        try
        {
            if (Resolve(host) is not { } address)
                return;
            _clientSocket.NoDelay = true;
            _clientSocket.Connect(address, port);
            // The NetworkStream does not own the socket, so disposing the stream leaves it open;
            // the finally block closes it.
            using var stream = _sslStream = new SslStream(new NetworkStream(_clientSocket));
            stream.AuthenticateAsClient(TlsOptions(host, root));
            // Queued before the state changes, so whoever reads Open knows that the notice is
            // already on its way.
            Notify(Opened);
            state = LinkState.Open;
            ReadToEnd(stream);
        }
        catch (AuthenticationException error)
        {
            MyLog.LogError($"{error.Message} {error.InnerException?.Message}");
        }
        catch (Exception error) when (IsLoss(error))
        {
            if (state == LinkState.Open && !disposed)
                MyLog.LogWarning(error.Message);
        }
        finally
        {
            _clientSocket.Dispose();
            // Only a link that got as far as Open reports Lost, so this test must come before the
            // state becomes Ended.
            if (state == LinkState.Open)
                Notify(Lost);
            state = LinkState.Ended;
        }
    }

    private IPAddress? Resolve(string host)
    {
        try
        {
            // First throws InvalidOperationException on an empty list, which the catch below turns
            // into NotFound. Only IPv4 is asked for, to match the socket.
            return Dns.GetHostAddresses(host, AddressFamily.InterNetwork).First();
        }
        catch (Exception error) when (error is SocketException or ArgumentException or InvalidOperationException)
        {
            Notify(() => NotFound(error.Message));
            return null;
        }
    }

    private void ReadToEnd(SslStream stream)
    {
        var reader = new FrameReader();
        var buffer = new byte[ReadSize];
        // A read of 0 bytes means that the other side closed the stream; the method then returns
        // normally and Run reports the loss.
        while (stream.Read(buffer) is > 0 and var count)
        {
            reader.Append(buffer.AsSpan(0, count));
            while (HandOverNext(reader)) { }
        }
    }

    /// <summary>
    /// False means that no whole frame is left. A bad frame is logged, not counted, and gives true
    /// so that the frames behind it are still read; this needs TryRead to have moved past it.
    /// </summary>
    private bool HandOverNext(FrameReader reader)
    {
        try
        {
            if (!reader.TryRead(out var frame))
                return false;
            Notify(() => Received(frame));
            // Not an atomic step, but only the reading thread writes this field.
            framesReceived++;
        }
        catch (InvalidDataException error)
        {
            MyLog.LogError(error.Message);
        }
        return true;
    }

    private void Notify(Action notice) =>
        MainThreadCall.SafeCallback(() =>
        {
            // Tested when the notice runs, not when it is queued, so notices already waiting at
            // Dispose are dropped as well.
            if (!disposed)
                notice();
        });
}
