using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography.X509Certificates;
using Veldrin.Server;
using Veldrin.Tests;

namespace Veldrin.Playtest;

/// <summary>
/// Hostile and racing peers of the real program, which runs on a virtual display of its own.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class HostilePeers
{
    private const int LongestStartSeconds = 120;

    public static string Try(DesktopCopy desktop, int seed, int rounds)
    {
        using var user = new ScratchFolder();
        using var screen = VirtualDisplay.Start();
        using var game = Process.Start(desktop.Command(user, screen.Name))!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var root = WaitForServer(game, user, desktop.Port);
            var trials = new PeerTrials(desktop.Port, root, seed);
            string[] told =
            [
                trials.Evict(rounds, pipelined: 2_500),
                trials.LogInAtOnce(rounds * 4, peers: 2),
                trials.LogInAtOnce(rounds * 2, peers: 8),
                trials.BeforeLogin(requests: rounds * 64),
                trials.ShortFrames(),
                trials.IdlePeers(count: rounds * 50, () => Threads(game)),
                SecondCopy(desktop, user, screen),
            ];
            if (game.HasExited)
                throw new PlaytestFailure($"The game ended amid the peers:\n{errors.Result}");
            foreach (var line in told)
                Console.WriteLine($"  {line}");
            return "hostile and racing peers withstood by the real program";
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static X509Certificate2 WaitForServer(Process game, ScratchFolder user, int port)
    {
        var file = user[$"{DesktopCopy.DataName}/{ServerCertificate.FileName}"];
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < LongestStartSeconds; Thread.Sleep(100))
        {
            if (game.HasExited)
                throw new PlaytestFailure($"The game ended with status {game.ExitCode} before its server was up.");
            try
            {
                var root = X509CertificateLoader.LoadCertificate(X509Certificate2.CreateFromPemFile(file).RawData);
                using var probe = new WireClient(port, root);
                return root;
            }
            catch (Exception error)
                when (error
                        is IOException
                            or System.Net.Sockets.SocketException
                            or System.Security.Cryptography.CryptographicException
                )
            {
                // Not up yet.
            }
        }
        throw new PlaytestFailure($"The game's server did not start within {LongestStartSeconds} s.");
    }

    private static int Threads(Process game) =>
        int.Parse(
            File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("Threads:"))["Threads:".Length..]
        );

    /// <summary>A second copy on the same data folder shows why it stops, and ends once the box is closed.</summary>
    private static string SecondCopy(DesktopCopy desktop, ScratchFolder user, VirtualDisplay screen)
    {
        var before = screen.Windows();
        using var second = Process.Start(desktop.Command(user, screen.Name))!;
        var output = second.StandardError.ReadToEndAsync();
        _ = second.StandardOutput.ReadToEndAsync();
        if (screen.WaitForNewWindow(before) is not { } box)
        {
            second.Kill();
            throw new PlaytestFailure($"Expected a box that says why a second copy stops, but only:\n{output.Result}");
        }
        Expect(!second.HasExited, "the second copy to wait until its box is closed");
        screen.PressReturn(box);
        Expect(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy to end once its box is closed");
        var line = output.Result.Trim();
        Expect(second.ExitCode == 1 && line.Contains("already running") && !line.Contains('\n'), $"one line: {line}");
        return $"a second copy: a box, and the line \"{line}\"";
    }
}
