using System.Diagnostics;
using System.Text.Json;
using Veldrin.Protocol;
using Veldrin.Server;
using Veldrin.Tests;
using static Veldrin.Playtest.VictimScenario;

namespace Veldrin.Playtest;

/// <summary>
/// Kills a <see cref="VictimScenario"/> again and again on one data folder. What it leaves must be the account of its
/// last answer or, if a request was being served, that account with the request applied once.
/// </summary>
internal sealed class Kills(int seed)
{
    private const int KillsPerFolder = 5;

    /// <summary>How many times more kills than asked may be dealt while no run has been resumed.</summary>
    private const int LongestHaunt = 4;

    // A folder's first start makes the database, the certificate and the identifier; the later ones recover the log.
    private const double EarlyShare = 0.15;
    private const int LongestStartMilliseconds = 700;
    private const int MostLines = 1500;
    private const double LongestDelayMilliseconds = 3;

    private readonly Random random = new(seed);
    private readonly List<int> resumedStages = [];
    private int early,
        inRequest,
        committed;

    public int Dealt { get; private set; }

    public string Deal(int kills)
    {
        // A few kills may all fall outside a run or before its resumption: more follow until a run has been resumed.
        for (; Dealt < kills || resumedStages.Count == 0 && Dealt < LongestHaunt * kills; Dealt += KillsPerFolder)
            Haunt();
        Expect(resumedStages.Count > 0, "some run to be resumed");
        return $"kills: {Dealt}, {early} during the start and {inRequest} inside a request ({committed} after its commit); "
            + $"{resumedStages.Count} runs resumed, up to stage {resumedStages.Max()}";
    }

    private static string Print(Account account) => JsonSerializer.Serialize(account);

    // What luck draws for the next stage is left out.
    private static string Gist(Account account) =>
        string.Join(
            "; ",
            [.. Agreement.Facts(account), $"stamina {account.Stamina}", $"stage {account.Run?.Stages.Count}"]
        );

    private static T Parse<T>(string line) => JsonSerializer.Deserialize<T>(line.Split(' ', 2)[1])!;

    private void Haunt()
    {
        using var folder = new ScratchFolder();
        Account? known = null;
        for (var kill = 0; kill < KillsPerFolder; kill++)
        {
            var lines = Kill(folder, isEarly: kill == 0 || random.NextDouble() < EarlyShare);
            if (lines.Find(line => line.StartsWith(Resumed)) is { } resumed)
                resumedStages.Add(Parse<int>(resumed));
            if (lines.FindLast(line => line.StartsWith(Answered)) is { } answer)
                known = Parse<Account>(answer);
            var last = lines.FindLast(line => line.StartsWith(Answered) || line.StartsWith(Asked));
            known = Inspect(folder, known, last?.StartsWith(Asked) == true ? Parse<Frame>(last) : null);
        }
    }

    /// <returns>The whole lines that the victim printed.</returns>
    private List<string> Kill(ScratchFolder folder, bool isEarly)
    {
        var command = Child.Command([.. Child.Playtest, "victim", "--data", folder.Path, "--seed", $"{random.Next()}"]);
        command.RedirectStandardError = false;
        using var victim = Process.Start(command)!;
        List<string> lines = [];
        for (
            var left = isEarly ? 1 : random.Next(1, MostLines);
            left > 0 && victim.StandardOutput.ReadLine() is { } line;
            left--
        )
            lines.Add(line);

        var rest = victim.StandardOutput.ReadToEndAsync();
        var delay = random.NextDouble() * (isEarly ? LongestStartMilliseconds : LongestDelayMilliseconds);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalMilliseconds < delay; )
            Thread.Yield();
        victim.Kill();
        lines.AddRange(rest.Result.Split(Environment.NewLine)[..^1]);
        victim.WaitForExit();

        var others = lines.Where(line => line.Split(' ')[0] is not (Starting or Asked or Answered or Resumed)).ToList();
        Expect(others is [], $"the victim to play until it is killed, but:\n{string.Join('\n', others)}");
        early += isEarly ? 1 : 0;
        return lines;
    }

    // On a copy, so that the next victim finds the folder as the kill left it.
    private Account? Inspect(ScratchFolder folder, Account? known, Frame? request)
    {
        using var copy = ScratchFolder.CopyOf(folder.Path);
        using var server = copy.StartServer();
        if (known is null)
            return null;

        var device = copy.DeviceId;
        var stored = server.LoadAccount(device);
        inRequest += request is null ? 0 : 1;
        if (Print(stored) == Print(known))
            return stored;
        Expect(request is not null, $"the last answer's account\n{Print(known)}\nbut found\n{Print(stored)}");

        server.SaveAccount(device, known);
        using var client = new WireClient(server);
        client.Send(WireClient.LoginOf(device));
        client.Send(request.Value.Parse());
        client.Drain();
        var once = Gist(server.LoadAccount(device));
        Expect(Gist(stored) == once, $"{request.Value.Id} to count once:\n{once}\nbut found\n{Gist(stored)}");
        committed++;
        return stored;
    }
}
