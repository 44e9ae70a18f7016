/*
 * Times one small saved change twice in the same folder: as a client's request that a game server
 * answers, and as a one-row update in a plain SQLite file. Both halves hand their work to the same
 * timing loop, so the medians compare directly. The server half runs first and shuts its server
 * down before the other half opens its database.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using protoDef;
using Veldrin.Server;
using Veldrin.Tests;

namespace Veldrin.Playtest;

/// <summary>The round trip of a request that writes, beside the bare commit that is its floor on this disk.</summary>
public sealed class ServerBenchmark : Benchmark
{
    private const int Samples = 1000;
    private const int Pieces = 100;
    private const string Device = "bench";

    public override IEnumerable<string> Run(Driver driver)
    {
        var folder = Path.Combine(driver.Host.DataFolder, "bench");
        var request = RoundTrip(folder);
        var commit = BareCommit(folder);
        yield return $"writing request over TLS, {Pieces} pieces in the bag: median {request:0.000} ms (aim: under 5)";
        yield return $"bare SQLite commit: median {commit:0.000} ms";
    }

    private static double RoundTrip(string folder)
    {
        // The samples use a filled account: it is saved with its extra pieces before the client
        // logs in under the same device name.
        var tables = Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!;
        using var server = new GameServer(new ServerOptions { DataFolder = folder, TableBytes = tables });
        var account = server.LoadAccount(Device);
        account.ChallengeRun = new ChallengeId(1, 1);
        for (var i = 0; i < Pieces; i++)
            account.AddPiece(account.Equipment[0].Type);
        server.SaveAccount(Device, account);

        using var client = new WireClient(server);
        client.Send(WireClient.LoginOf(Device));
        client.Drain();
        return MedianMilliseconds(() =>
        {
            client.Send(new CoinChange { Add = true, Change = 1 });
            // Waiting for the answer puts the whole round trip inside the sample.
            if (client.Receive() is not ResCoinChange)
                throw new PlaytestFailure("The server did not take the gold.");
        });
    }

    private static double BareCommit(string folder)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "bare.db")};Pooling=false");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE t AS SELECT 0 AS n";
        command.ExecuteNonQuery();
        // Outside a transaction each UPDATE commits by itself, and FULL makes that commit wait for
        // the disk.
        command.CommandText = "UPDATE t SET n = n + 1";
        return MedianMilliseconds(() => command.ExecuteNonQuery());
    }

    private static double MedianMilliseconds(Action work)
    {
        var times = new double[Samples];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            work();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // With 1000 samples this is index 500, the upper of the two middle values.
        return times[Samples / 2];
    }
}
