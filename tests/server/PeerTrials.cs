using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Google.Protobuf;
using protoDef;
using Veldrin.Protocol;

namespace Veldrin.Tests;

/// <summary>
/// Hostile and racing peers of a running server, judged only by what comes back on the wire, so that they can be
/// turned on the real program as well. Each trial throws <see cref="TrialFailure"/> at the first fault.
/// </summary>
public sealed class PeerTrials(int port, X509Certificate2 root, int seed)
{
    private const int Chapter = 1;
    private const int HangMilliseconds = 30_000;
    private const int EvictionDelayMilliseconds = 20;

    private readonly Random random = new(seed);

    /// <summary>
    /// A device pipelines gold pick-ups and logs in again elsewhere meanwhile. What the account gained is what the
    /// first connection was answered.
    /// </summary>
    public string Evict(int rounds, int pipelined)
    {
        var (fewest, most) = (int.MaxValue, 0);
        for (var round = 0; round < rounds; round++)
        {
            var device = NewDevice("evicted");
            using var first = LogIn(device);
            Expect(Exchange(first, new MazeEntry { Chapter = Chapter }) is ResMazeEntry, "a run to open");
            var gold = Gold(first);

            var pickUps = Apart(() => Pipeline(first, new CoinChange { Add = true, Change = 1 }, pipelined));
            Thread.Sleep(EvictionDelayMilliseconds);
            using var second = LogIn(device);

            var (answered, offline) = (0, false);
            while (first.Receive() is { } message)
            {
                Expect(!offline, $"nothing after the eviction, but {message}");
                (answered, offline) = (answered + (message is ResCoinChange ? 1 : 0), message is RpcOffline);
            }
            Expect(offline, "the eviction to be told");
            first.Dispose();
            pickUps.Wait();

            var stored = Gold(second) - gold;
            Expect(stored == (ulong)answered, $"{answered} pick-ups answered, but {stored} stored");
            (fewest, most) = (Math.Min(fewest, answered), Math.Max(most, answered));
        }
        return $"{rounds} evictions amid {pipelined} pipelined requests: {fewest} to {most} answered, as many kept";
    }

    /// <summary>Logins of one device at the same moment leave one connection, which signs in once.</summary>
    public string LogInAtOnce(int rounds, int peers)
    {
        for (var round = 0; round < rounds; round++)
        {
            var device = NewDevice("twin");
            var clients = Enumerable.Range(0, peers).Select(_ => new WireClient(port, root)).ToList();
            try
            {
                byte[] bytes = [.. Frame.Encode(WireClient.LoginOf(device), 1), .. Frame.Encode(new SignIn(), 2)];
                using var start = new Barrier(peers);
                var told = clients
                    .Select(client =>
                        Apart(() =>
                        {
                            start.SignalAndWait();
                            client.Stream.Write(bytes);
                            return ReadUntil(client, message => message is ResSignIn or Error);
                        })
                    )
                    .ToList();
                var heard = told.Select(task => task.Result).ToList();
                var signed = heard.Sum(messages => messages.Count(message => message is ResSignIn));
                Expect(signed == 1, $"one sign-in answered of {peers} logins at once, but {signed}");

                // Only the newest login may still claim anything, and the others are told to make way.
                var holders = new List<WireClient>();
                foreach (var (client, messages) in clients.Zip(heard))
                {
                    // The server closes an evicted connection, which may be gone before these reach it.
                    if (!TrySend(client, new GetStrength(), new HeartBeat()))
                        continue;
                    var answers = ReadUntil(client, message => message is HeartBeat);
                    if (answers.Any(message => message is ResGetStrength))
                        holders.Add(client);
                    else
                        Expect(
                            ReadUntil(client, _ => false).Concat(answers).Concat(messages).OfType<RpcOffline>().Any(),
                            "the others to be evicted"
                        );
                }
                Expect(
                    holders.Count == 1,
                    $"one connection of {peers} logins at once to be served, but {holders.Count}"
                );
                Expect(Exchange(holders[0], new SignIn()) is Error { Code: ErrCode.SignInToday }, "the sign-in kept");
            }
            finally
            {
                clients.ForEach(client => client.Dispose());
            }
        }
        return $"{rounds} times {peers} logins at once: one connection left each time, one sign-in answered and kept";
    }

    /// <summary>
    /// Peers that never finish a handshake, or stop in a frame, hold no thread and are dropped, while a quiet client
    /// that has logged in is kept.
    /// </summary>
    /// <param name="threads">How many threads the server's process has.</param>
    public string IdlePeers(int count, Func<int> threads)
    {
        var before = threads();
        var watch = Stopwatch.StartNew();
        using var quiet = LogIn(NewDevice("quiet"));
        using var halfFrame = LogIn(NewDevice("half"));
        halfFrame.Stream.Write(Frame.Encode(new GetStrength(), 1).AsSpan(0, 3));
        List<Socket> mute = [];
        try
        {
            for (var i = 0; i < count; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    ReceiveTimeout = HangMilliseconds,
                };
                socket.Connect(IPAddress.Loopback, port);
                mute.Add(socket);
            }

            // Each is accepted by the time that a new connection is answered.
            using (LogIn(NewDevice("probe"))) { }
            var grown = threads() - before;
            Expect(grown < count / 4, $"{count} idle peers to hold no thread, but the server grew by {grown}");

            // All at once: one peer that is kept must not make the others wait their turn.
            var reads = mute.Select(socket => socket.ReceiveAsync(new byte[1], SocketFlags.None)).ToArray();
            try
            {
                Task.WaitAll(reads, HangMilliseconds);
            }
            catch (AggregateException)
            {
                // A reset: dropped as well.
            }
            var dropped = reads.Count(read => read.IsFaulted || read is { IsCompletedSuccessfully: true, Result: 0 });
            Expect(dropped == count, $"{count} peers without a handshake dropped, but {dropped}");
            Expect(Ends(() => halfFrame.Receive()), "a peer that stopped in a frame to be dropped");
            Expect(Exchange(quiet, new GetStrength()) is ResGetStrength, "a quiet client to be kept");
            return $"{count} idle peers: {grown} threads more, all dropped within {watch.Elapsed.TotalSeconds:0} s";
        }
        finally
        {
            mute.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>Before a login, each kind of request with any body is told to log in, and the connection stays.</summary>
    public string BeforeLogin(int requests)
    {
        using var client = new WireClient(port, root);
        var ids = Enum.GetValues<ProtoBufType>().Except([ProtoBufType.Login, ProtoBufType.HeartBeat]).ToArray();
        List<byte> bytes = [];
        for (var i = 0; i < requests; i++)
        {
            var body = new byte[random.Next(0, 40)];
            random.NextBytes(body);
            var id = i % 8 == 7 ? (ushort)random.Next(0x1000, 0x9000) : (ushort)ids[i % ids.Length];
            bytes.AddRange(RawFrame(id, body));
        }
        client.Stream.Write([.. bytes]);
        var errors = client.Drain();
        Expect(
            errors.Count == requests && errors.All(message => message is Error { Code: ErrCode.UnLogin }),
            $"{requests} requests before a login each told to log in, but {Describe(errors)}"
        );
        client.Send(WireClient.LoginOf(NewDevice("late")));
        Expect(client.Receive() is ResLogin, "a login afterwards to be answered");
        return $"{requests} requests with random bodies before a login: each told to log in";
    }

    /// <summary>A frame too short to hold an id is refused once, before a login and after, and reading goes on.</summary>
    public string ShortFrames()
    {
        using var client = new WireClient(port, root);
        for (var login = 0; login < 2; login++)
        {
            List<byte> bytes = [];
            for (var length = 0; length < 6; length++)
                bytes.AddRange([.. RawLength(length), .. new byte[length], .. Frame.Encode(new HeartBeat(), 1)]);
            client.Stream.Write([.. bytes]);
            for (var length = 0; length < 6; length++)
            {
                var told = ReadUntil(client, message => message is HeartBeat);
                Expect(
                    told is [Error { Code: ErrCode.ParamError }, HeartBeat],
                    $"a frame of {length} bytes refused once, and the next one answered, but {Describe(told)}"
                );
            }
            if (login == 0)
                Expect(Exchange(client, WireClient.LoginOf(NewDevice("short"))) is ResLogin, "a login");
        }
        return "frames of 0 to 5 bytes: each refused once, before a login and after, and the next one answered";
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition)
            throw new TrialFailure($"Expected {what}.");
    }

    private static string Describe(IEnumerable<IMessage> messages) =>
        string.Join(
            ", ",
            messages.GroupBy(message => message.ToString()).Select(group => $"{group.Count()} × {group.Key}")
        );

    private static byte[] RawLength(int length)
    {
        var bytes = new byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)length);
        return bytes;
    }

    private static byte[] RawFrame(ushort id, byte[] body)
    {
        var bytes = new byte[sizeof(ushort) * 2 + body.Length + sizeof(int)];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)(bytes.Length - sizeof(ushort)));
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(sizeof(ushort)), id);
        body.CopyTo(bytes, sizeof(ushort) * 2);
        return bytes;
    }

    private static IMessage? Exchange(WireClient client, IMessage request)
    {
        client.Send(request);
        return client.Drain().FirstOrDefault(message => message is not (NewDay or PushAchieved or DailyTaskCompleted));
    }

    private static ulong Gold(WireClient client) =>
        Exchange(client, new GetItems { Ids = { (uint)ConstDefine.Coin } }) is ResGetItems { Items: [var gold] }
            ? gold.ItemNumber
            : throw new TrialFailure("Expected the gold to be told.");

    /// <summary>Whether the requests were written, rather than refused by a connection that the server closed.</summary>
    private static bool TrySend(WireClient client, params IMessage[] requests)
    {
        try
        {
            foreach (var request in requests)
                client.Send(request);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>What comes until a message that ends it, or until the connection is closed.</summary>
    private static List<IMessage> ReadUntil(WireClient client, Func<IMessage, bool> last)
    {
        List<IMessage> messages = [];
        try
        {
            while (client.Receive() is { } message)
            {
                messages.Add(message);
                if (last(message))
                    break;
            }
        }
        catch (IOException)
        {
            // Reset: closed as well.
        }
        return messages;
    }

    /// <summary>Whether a read ends because the server closed the connection, rather than by waiting too long.</summary>
    private static bool Ends(Func<object?> read)
    {
        try
        {
            return read() is null or 0;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return error.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut }
                && error is not SocketException { SocketErrorCode: SocketError.TimedOut };
        }
    }

    private static void Pipeline(WireClient client, IMessage request, int count)
    {
        var frame = Frame.Encode(request, 1);
        try
        {
            for (var i = 0; i < count; i++)
                client.Stream.Write(frame);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Evicted: the server stops reading once the client has read to the end.
        }
    }

    // On a thread of its own: a peer that blocks must not hold up the server's work, which shares the thread pool.
    private static Task Apart(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static Task<T> Apart<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private WireClient LogIn(string device)
    {
        var client = new WireClient(port, root);
        Expect(Exchange(client, WireClient.LoginOf(device)) is ResLogin, $"a login of {device}");
        return client;
    }

    private string NewDevice(string kind) => $"{kind}-{random.Next():x8}";
}

/// <summary>A peer trial found a fault.</summary>
public sealed class TrialFailure(string message) : Exception(message);
