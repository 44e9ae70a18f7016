using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>
/// One client's TLS stream, served on a thread of its own: each frame in is answered before the next.
/// </summary>
internal sealed class Connection
{
    private const int ReadSize = 4096;

    // A client may stay silent for ever, but one that stops reading is dropped.
    private const int SendTimeoutMilliseconds = 5000;

    private readonly Lock turn = new();
    private readonly WatchedStream wire;
    private readonly SslStream stream;
    private readonly Session session;
    private readonly Func<Frame, IMessage?, bool> lineHolds;
    private readonly Action<Connection> loggedIn;
    private readonly Thread thread;
    private volatile int framesSent;

    public Connection(
        Socket socket,
        SslServerAuthenticationOptions tls,
        Realm realm,
        Action<Connection> loggedIn,
        Action<Connection> closed
    )
    {
        socket.NoDelay = true;
        socket.SendTimeout = SendTimeoutMilliseconds;
        wire = new WatchedStream(socket);
        stream = new SslStream(wire);
        session = new Session(realm);
        lineHolds = realm.Options.LineHolds;
        this.loggedIn = loggedIn;
        thread = new Thread(() => Serve(tls, closed)) { IsBackground = true, Name = "Server connection" };
    }

    public string? DeviceId => session.DeviceId;

    public bool IsIdle => wire.IsStarved;

    public int FramesSent => framesSent;

    public void Start() => thread.Start();

    public void AnnounceNewDays()
    {
        lock (turn)
            Send(session.TakeNewDays());
    }

    /// <summary>Makes way for a newer login of the same account.</summary>
    public void Evict()
    {
        lock (turn)
            Send([new RpcOffline()]);
        Close();
    }

    public void CloseAndWait()
    {
        Close();
        thread.Join();
    }

    private static bool IsLoss(Exception error) => error is IOException or SocketException or ObjectDisposedException;

    private void Serve(SslServerAuthenticationOptions tls, Action<Connection> closed)
    {
        try
        {
            stream.AuthenticateAsServer(tls);
            var reader = new FrameReader();
            var buffer = new byte[ReadSize];
            while (stream.Read(buffer) is > 0 and var count)
            {
                reader.Append(buffer.AsSpan(0, count));
                while (reader.TryRead(out var frame))
                    Answer(frame);
            }
        }
        catch (Exception error) when (IsLoss(error) || error is AuthenticationException or InvalidDataException)
        {
            // The peer left, or sent bytes that are no frame: either ends this connection and nothing else.
        }
        finally
        {
            closed(this);
            lock (turn)
                stream.Dispose();
        }
    }

    private void Answer(Frame frame)
    {
        List<IMessage> answers;
        lock (turn)
        {
            RequireLine(frame, null);
            answers = session.Answer(frame);
            RequireLine(frame, answers[0]);

            // The days go first: the answer already counts them, and a login's may replace what they count down.
            Send([.. session.TakeNewDays(), .. answers]);
        }

        // Outside the turn: two connections may be evicting each other.
        if (answers is [ResLogin, ..])
            loggedIn(this);
    }

    private void RequireLine(Frame request, IMessage? answer)
    {
        if (!lineHolds(request, answer))
            throw new IOException("The line is cut.");
    }

    private void Send(IEnumerable<IMessage> messages)
    {
        try
        {
            foreach (var message in messages)
            {
                var bytes = Frame.Encode(message, framesSent + 1);
                framesSent++;
                stream.Write(bytes);
            }
        }
        catch (Exception error) when (IsLoss(error))
        {
            Close();
        }
    }

    private void Close()
    {
        try
        {
            wire.Socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (IsLoss(error))
        {
            // Closed already.
        }
    }
}
