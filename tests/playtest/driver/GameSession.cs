/*
 * Runs the game server beside the client and makes the caller wait until both are at rest.
 * StartServer points the client's platform settings at the server, and Driver.Step calls Settle
 * before and after each world step. Whatever breaks the connection first notes the link in cut, so
 * that Settle waits for the client to see the loss.
 */
using System.Diagnostics;
using Google.Protobuf;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>The real server on a free port, kept in step with the client: between two frames nothing is in flight.</summary>
internal sealed class GameSession(HeadlessHost host, int seed) : IDisposable
{
    private static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Zero until the first start, which lets the system pick; later starts reuse the port the
    /// client already knows.
    /// </summary>
    private int port;
    private volatile ServerLink? cut;

    public GameServer? Server { get; private set; }

    public Func<Frame, IMessage?, bool>? LineHolds { get; set; }

    /// <summary>Starts the server, on the port that it had before if it ran before.</summary>
    public void StartServer()
    {
        Server = new GameServer(
            new ServerOptions
            {
                DataFolder = host.DataFolder,
                TableBytes = Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!,
                Port = port,
                Clock = host.Calendar,
                Seed = seed,
                LogFault = Log.Error,
                LineHolds = AskLineHolds,
            }
        );
        port = Server.Port;
        var platform = PlatformServices.Current;
        (platform.Settings, platform.TrustedRoot) = (platform.Settings with { Port = port }, Server.Certificate);
    }

    public void StopServer()
    {
        Dispose();
        AwaitLoss();
    }

    public void CutConnection()
    {
        Server?.DropConnections();
        AwaitLoss();
    }

    public void Settle()
    {
        // Measured on the wall clock, as the host's calendar stands still while this spins.
        var start = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); !IsSettled(); spinner.SpinOnce())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestSettling)
                throw new PlaytestFailure("The client and the server do not come to rest.");
        }
    }

    public void Dispose()
    {
        Server?.Dispose();
        Server = null;
    }

    private bool AskLineHolds(Frame request, IMessage? answer)
    {
        // Only an explicit false cuts the line; with no hook set the result is null, and the line
        // holds.
        if (LineHolds?.Invoke(request, answer) != false)
            return true;
        cut = NetWorkMgr.Instance.Link;
        return false;
    }

    private void AwaitLoss()
    {
        // Without this the link could still look open and idle, and Settle would return before the
        // client noticed.
        cut = NetWorkMgr.TryGetInstance()?.Link;
        Settle();
    }

    /// <summary>
    /// No link, or an ended one, counts as settled. A link that is still connecting does not, nor
    /// does an open one while frames are under way: 12 sent and 11 received means one more turn.
    /// </summary>
    private bool IsSettled() =>
        NetWorkMgr.TryGetInstance()?.Link is not { State: not ServerLink.LinkState.Ended } link
        || (
            link.State == ServerLink.LinkState.Open
            && link != cut
            && Server is { IsIdle: true }
            && link.FramesReceived == Server.FramesSent
        );
}
