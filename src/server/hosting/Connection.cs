using System.Diagnostics;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>
/// One client's TLS stream. Each frame in is answered before the next; while the client is silent, the connection
/// holds no thread.
/// </summary>
internal sealed class Connection
{
    private const int ReadSize = 4096;

    // A client may stay silent for ever, but one that stops reading is dropped.
    private static readonly TimeSpan SendPatience = TimeSpan.FromSeconds(5);

    // Whoever holds it may write to the stream and serve a request.
    private readonly SemaphoreSlim turn = new(1, 1);
    private readonly CancellationTokenSource hangUp = new();
    private readonly SslServerAuthenticationOptions tls;
    private readonly WatchedStream wire;
    private readonly SslStream stream;
    private readonly Session session;
    private readonly TimeSpan patience;
    private readonly Func<Frame, IMessage?, bool> lineHolds;
    private readonly Action<Connection> loggedIn;
    private readonly Action<Connection> closed;
    private Task serving = Task.CompletedTask;
    private volatile bool ended;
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
        this.tls = tls;
        wire = new WatchedStream(socket);
        stream = new SslStream(wire);
        session = new Session(realm);
        patience = realm.Options.Patience;
        lineHolds = realm.Options.LineHolds;
        (this.loggedIn, this.closed) = (loggedIn, closed);
    }

    public string? DeviceId => session.DeviceId;

    /// <summary>Whether the newest login of its account is this connection's.</summary>
    public bool HoldsAccount => session.HoldsAccount;

    public bool IsIdle => wire.IsStarved;

    public int FramesSent => framesSent;

    public void Start() => serving = Task.Run(ServeAsync);

    public void AnnounceNewDays()
    {
        turn.Wait();
        try
        {
            if (!ended && session.TakeNewDays().ToList() is [_, ..] days)
                SendAsync(days).GetAwaiter().GetResult();
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// Makes way for a newer login of the same account, unless this connection has logged in again since. Whatever
    /// it has been sent and not yet served is dropped.
    /// </summary>
    public async Task EvictAsync()
    {
        await turn.WaitAsync();
        try
        {
            if (ended || session.HoldsAccount)
                return;
            ended = true;
            await SendAsync([new RpcOffline()]);

            // The client reads to the end before the connection goes: closed with its frames unread, the socket
            // would be reset, and the client could lose the last answers.
            ShutDown(SocketShutdown.Send);
            hangUp.CancelAfter(patience);
        }
        finally
        {
            turn.Release();
        }
    }

    public void CloseAndWait()
    {
        Close();
        serving.Wait();
    }

    private static bool IsLoss(Exception error) =>
        error is IOException or SocketException or ObjectDisposedException or OperationCanceledException;

    private async Task ServeAsync()
    {
        try
        {
            using (var deadline = new Deadline(hangUp.Token))
            {
                deadline.Arm(Stopwatch.GetTimestamp() + Ticks(patience));
                await stream.AuthenticateAsServerAsync(tls, deadline.Token);
            }
            await ReadAllAsync();
        }
        catch (Exception error) when (IsLoss(error) || error is AuthenticationException)
        {
            // The peer left, gave up or was too slow: each ends this connection and nothing else.
        }
        finally
        {
            closed(this);
            session.Leave();
            await turn.WaitAsync();
            ended = true;
            stream.Dispose();
            hangUp.Dispose();
            turn.Release();
        }
    }

    private async Task ReadAllAsync()
    {
        var reader = new FrameReader();
        var buffer = new byte[ReadSize];

        // When the frame that has begun arrived, or the one before it was complete.
        long pendingSince = 0;
        while (true)
        {
            int count;
            using (var deadline = new Deadline(hangUp.Token))
            {
                if (reader.IsMidFrame)
                    deadline.Arm(pendingSince + Ticks(patience));
                else
                    wire.Arrived = () => deadline.Arm(Stopwatch.GetTimestamp() + Ticks(patience));
                try
                {
                    count = await stream.ReadAsync(buffer, deadline.Token);
                }
                finally
                {
                    wire.Arrived = null;
                }
            }
            if (count == 0)
                return;
            if (ended)
                continue;

            if (!reader.IsMidFrame)
                pendingSince = Stopwatch.GetTimestamp();
            reader.Append(buffer.AsSpan(0, count));
            while (!ended && await AnswerNextAsync(reader))
                pendingSince = Stopwatch.GetTimestamp();
        }
    }

    /// <returns>False once no whole frame is left.</returns>
    private async Task<bool> AnswerNextAsync(FrameReader reader)
    {
        Frame frame;
        try
        {
            if (!reader.TryRead(out frame))
                return false;
        }
        catch (InvalidDataException error)
        {
            // Skipped: what follows it may well be sound.
            await ReplyAsync([new Error { Code = ErrCode.ParamError, Msg = error.Message }]);
            return true;
        }
        await AnswerAsync(frame);
        return true;
    }

    private async Task AnswerAsync(Frame frame)
    {
        List<IMessage> answers;
        await turn.WaitAsync();
        try
        {
            if (ended)
                return;
            RequireLine(frame, null);
            answers = session.Answer(frame);
            RequireLine(frame, answers[0]);

            // The days go first: the answer already counts them, and a login's may replace what they count down.
            await SendAsync([.. session.TakeNewDays(), .. answers]);
        }
        finally
        {
            turn.Release();
        }

        // Outside the turn: two connections may be evicting each other.
        if (answers is [ResLogin, ..])
            loggedIn(this);
    }

    private async Task ReplyAsync(List<IMessage> messages)
    {
        await turn.WaitAsync();
        try
        {
            if (!ended)
                await SendAsync(messages);
        }
        finally
        {
            turn.Release();
        }
    }

    private void RequireLine(Frame request, IMessage? answer)
    {
        if (!lineHolds(request, answer))
            throw new IOException("The line is cut.");
    }

    /// <summary>Called with the turn held.</summary>
    private async Task SendAsync(List<IMessage> messages)
    {
        try
        {
            var frames = messages.Select(message => Frame.Encode(message, ++framesSent));
            using var deadline = new Deadline(hangUp.Token);
            deadline.Arm(Stopwatch.GetTimestamp() + Ticks(SendPatience));
            await stream.WriteAsync(frames.SelectMany(bytes => bytes).ToArray(), deadline.Token);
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
            hangUp.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Closed already.
        }
        ShutDown(SocketShutdown.Both);
    }

    private void ShutDown(SocketShutdown how)
    {
        try
        {
            wire.Socket.Shutdown(how);
        }
        catch (Exception error) when (IsLoss(error))
        {
            // Closed already.
        }
    }

    private static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Ends a wait at a moment set once, or when the connection is hung up.</summary>
    private sealed class Deadline(CancellationToken hangUp) : IDisposable
    {
        private readonly CancellationTokenSource source = CancellationTokenSource.CreateLinkedTokenSource(hangUp);
        private int armed;

        public CancellationToken Token => source.Token;

        /// <param name="due">A <see cref="Stopwatch"/> timestamp. Only the first call counts.</param>
        public void Arm(long due)
        {
            if (Interlocked.Exchange(ref armed, 1) == 0)
                source.CancelAfter(
                    TimeSpan.FromSeconds(Math.Max(0, due - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency)
                );
        }

        public void Dispose() => source.Dispose();
    }
}
