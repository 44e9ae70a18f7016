using System.Diagnostics;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>Hostile and racing peers. Only the idle ones meet a server that waits just two seconds for a handshake or a
/// frame: racing logins on a busy machine may take longer than that to shake hands.</summary>
public sealed class PeerTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly string folder = Directory.CreateTempSubdirectory("veldrin-peers-").FullName;
    private readonly GameServer server;
    private readonly PeerTrials trials;

    public PeerTests()
    {
        server = new GameServer(ServerTest.OptionsFor(folder));
        trials = new PeerTrials(server.Port, server.Certificate, seed: 5);
    }

    [Fact]
    public void AnEvictedConnectionKeepsOnlyWhatItWasAnswered() => trials.Evict(rounds: 6, pipelined: 2_500);

    [Theory]
    [InlineData(2, 20)]
    [InlineData(8, 8)]
    public void LoginsAtOnceLeaveOneConnection(int peers, int rounds) => trials.LogInAtOnce(rounds, peers);

    [Fact]
    public void IdlePeersHoldNoThreadAndAreDropped()
    {
        var hastyFolder = Directory.CreateDirectory(Path.Combine(folder, "hasty")).FullName;
        using var hasty = new GameServer(ServerTest.OptionsFor(hastyFolder) with { Patience = Patience });
        new PeerTrials(hasty.Port, hasty.Certificate, seed: 5).IdlePeers(
            count: 200,
            threads: () => Process.GetCurrentProcess().Threads.Count
        );
    }

    [Fact]
    public void BeforeALoginEveryRequestIsToldToLogIn() => trials.BeforeLogin(requests: 300);

    [Fact]
    public void AFrameTooShortIsRefusedAndReadingGoesOn() => trials.ShortFrames();

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
