/*
 * Tests what surrounds the game rules: TLS and its certificate, refused starts, file permissions,
 * recovery of the SQLite database, and the handling of frames and connections. Tests of storage
 * stop the server or copy its files into another folder, then start a server there and compare
 * accounts or bytes. Tests of the wire use the logged-in Client next to new connections, to see
 * which of them is answered or closed. Sql changes the database behind the server's back, and
 * CannotStart checks that a start is refused with a readable reason.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using protoDef;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>The socket, the certificate and the database.</summary>
public sealed class HostingTests : ServerTest
{
    private string Database => Path.Combine(Folder, "accounts.db");

    [Fact]
    public void TlsIs12AndHoldsOnlyForThisCertificateAndName()
    {
        // Made in another folder, so it is a different certificate from the one the server shows.
        using var stranger = ServerCertificate.LoadOrCreate(
            Directory.CreateDirectory($"{Folder}/other").FullName,
            DateTimeOffset.UtcNow
        );
        Assert.Equal(SslProtocols.Tls12, Client.Stream.SslProtocol);
        Assert.False(Host.Certificate.HasPrivateKey);
        Assert.Throws<AuthenticationException>(() => new WireClient(Host, hostName: "elsewhere.example"));
        Assert.Throws<AuthenticationException>(() => new WireClient(Host, root: stranger));
        // The two failed handshakes must not have disturbed the server for others.
        LogIn();
    }

    [Fact]
    public void TheCertificateIsPrivateAndKeptUntilItNearsItsEndOrIsDamaged()
    {
        // Kept before the restart, after which Host is a new server.
        var (first, file) = (Host.Certificate, Path.Combine(Folder, ServerCertificate.FileName));
        Restart();
        Assert.Equal(first.Thumbprint, Host.Certificate.Thumbprint);

        // Loading with a clock set seven days before the end must already give a new certificate
        // that lasts longer.
        var renewed = ServerCertificate.LoadOrCreate(Folder, first.NotAfter.AddDays(-7));
        Assert.True(renewed.NotAfter > first.NotAfter);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // An unreadable file must be replaced rather than stop the start, so a restart that
        // succeeds is the whole check.
        File.WriteAllText(file, "torn");
        Restart();
    }

    [Fact]
    public void ATakenFolderOrPortAndDamagedTablesAreToldInOneLine()
    {
        // A folder that does not exist yet, so that any write by a refused start shows up as its
        // creation.
        var elsewhere = Options with { DataFolder = $"{Folder}/other" };
        CannotStart(Options, "already running");
        CannotStart(elsewhere with { Port = Host.Port }, $"port {Host.Port}: another program is using it");
        CannotStart(elsewhere with { TableBytes = [1, 2, 3] }, "tables are damaged");
        Assert.False(Directory.Exists(elsewhere.DataFolder), "a refused start to write nothing");
        // The same folder must work once the port and the tables are good, so the refusals left
        // nothing that blocks it.
        new GameServer(elsewhere).Dispose();
    }

    [Fact]
    public void AStartThatFailsOnTheWayTakesBackWhatItMade()
    {
        var started = Options with { DataFolder = $"{Folder}/started" };
        // A folder under the name of the certificate file makes writing the certificate fail
        // partway through the start. It was there before, so it alone must remain.
        Directory.CreateDirectory($"{started.DataFolder}/{ServerCertificate.FileName}");
        CannotStart(started, "Cannot write");
        Assert.Equal(
            [ServerCertificate.FileName],
            Directory.GetFileSystemEntries(started.DataFolder).Select(Path.GetFileName)
        );
    }

    [Fact]
    public void PlayerIdsNeverRepeatAlsoWhenAccountsAreGone()
    {
        uint IdOf(string device) => Host.LoadAccount(device).PlayerId;
        // Loading an unknown device creates its account. If a, b and c get 2, 3 and 4, the
        // deletion removes 3 and 4, yet d must get 5 and not a freed id. With the table dropped,
        // the largest id still held is 5, so e gets 6.
        var newest = "abc".Max(device => IdOf($"{device}"));
        Stop();
        Sql($"DELETE FROM accounts WHERE state ->> '$.PlayerId' >= {newest - 1}");
        Start();
        Assert.Equal(newest + 1, IdOf("d"));

        // A save from before the largest id was kept counts on from the largest that it holds.
        Stop();
        Sql("DROP TABLE last_player_id");
        Start();
        Assert.Equal(newest + 2, IdOf("e"));
    }

    [Fact]
    public void TheDataFolderAndItsSecretsAreTheOwnersAloneAndNarrowedWhenFoundWider()
    {
        // Unix file modes do not exist on Windows, where reading them throws.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode folderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode fileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var made = $"{Folder}/made/data";
        string[] secrets = [$"{made}/accounts.db", $"{made}/accounts.db-wal", $"{made}/{ServerCertificate.FileName}"];
        // The first round checks the modes of newly made files, which are then widened; the second
        // checks that a start narrows them again.
        for (var start = 0; start < 2; start++)
        {
            using (new GameServer(Options with { DataFolder = made }))
            {
                Assert.Equal(folderMode, File.GetUnixFileMode(made));
                foreach (var file in secrets)
                    Assert.Equal(fileMode, File.GetUnixFileMode(file));
            }
            // The log can be gone once the server has closed the database, so only paths that
            // still exist are widened.
            foreach (var path in secrets.Append(made).Where(Path.Exists))
                File.SetUnixFileMode(
                    path,
                    File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead
                );
        }
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("overwritten")]
    [InlineData("PRAGMA user_version = 2")]
    [InlineData("UPDATE accounts SET state = '{\"Items\": null}'")]
    public void ADamagedDatabaseIsReportedAndLeftUntouched(string damage)
    {
        Stop();
        var whole = File.ReadAllBytes(Database);
        // A case with a space in it is run as SQL; a single word names damage to the bytes of the
        // file.
        if (damage.Contains(' '))
            Sql(damage);
        else
        {
            // Keeps nothing for the emptied file and the first 5000 bytes for the other two. The
            // overwritten one holds them in reverse, so the header is no longer at the start. The
            // database must be at least 5000 bytes long, or the range throws.
            var kept = whole[..(damage == "emptied" ? 0 : 5000)];
            File.WriteAllBytes(Database, damage == "overwritten" ? [.. kept.Reverse()] : kept);
        }

        // Read after the damage, since the file is compared with its damaged state and not with
        // the whole one.
        var damaged = File.ReadAllBytes(Database);
        CannotStart(Options, "left untouched");
        Assert.Equal(damaged, File.ReadAllBytes(Database));
    }

    [Fact]
    public void ALogWithoutItsDatabaseIsNotPlayedIntoANewOne()
    {
        var crashed = Directory.CreateDirectory($"{Folder}/crashed").FullName;
        // Copied while the server runs, when the log is there; the database itself is left out on
        // purpose.
        File.Copy(Database + "-wal", $"{crashed}/accounts.db-wal");
        CannotStart(Options with { DataFolder = crashed }, "left untouched");
        Assert.False(File.Exists($"{crashed}/accounts.db"));
    }

    [Fact]
    public void AChangeKilledHalfwayWithoutTheLogIsPlayedBackAtTheNextStart()
    {
        // The log is set up by such a change, at the first start of a folder.
        var before = JsonSerializer.Serialize(Saved);
        Stop();
        // Leaves write-ahead logging, so that the change below keeps a rollback journal beside the
        // database.
        Sql("PRAGMA journal_mode = DELETE");

        // Too large for the cache, so that the journal is sealed and the database written before the change ends.
        var crashed = Directory.CreateDirectory($"{Folder}/crashed").FullName;
        using (var database = new SqliteConnection($"Data Source={Database};Pooling=false"))
        {
            database.Open();
            using var change = database.BeginTransaction();
            // A cache of two pages cannot hold 2000 rows of 2000 bytes, about 4 MB, so SQLite must
            // write to the database file before the commit.
            using var command = new SqliteCommand(
                "PRAGMA cache_size = 2; UPDATE accounts SET state = '{}'; CREATE TABLE filler AS WITH RECURSIVE n(i) AS "
                    + "(SELECT 1 UNION ALL SELECT i + 1 FROM n LIMIT 2000) SELECT randomblob(2000) FROM n",
                database,
                change
            );
            command.ExecuteNonQuery();
            // Copied while the transaction is open, so the copy holds a half-written database and
            // the journal that undoes it. The transaction is never committed, and the source is
            // rolled back when it is disposed.
            foreach (var file in new[] { Database, Database + "-journal" })
                File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
        }

        using var revived = new GameServer(Options with { DataFolder = crashed });
        Assert.Equal(before, JsonSerializer.Serialize(revived.LoadAccount(Device)));
    }

    [Fact]
    public void AnAnsweredRequestSurvivesACrashAndTheDeviceIsNotStoredInTheClear()
    {
        Edit(account => account.ChallengeRun = new ChallengeId(1, 1));
        var gold = Ask<ResCoinChange>(new CoinChange { Add = true, Change = 77 }).Coin;

        // The files as a killed process would leave them.
        var crashed = Directory.CreateDirectory($"{Folder}/crashed").FullName;
        // The server is neither stopped nor asked to flush, so the gold must already be in one of
        // these two files when the answer arrives.
        foreach (var file in new[] { Database, Database + "-wal" })
        {
            File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
            Assert.DoesNotContain(Device, File.ReadAllText(Path.Combine(crashed, Path.GetFileName(file))));
        }
        using var revived = new GameServer(Options with { DataFolder = crashed });
        Assert.Equal(gold, revived.LoadAccount(Device).Items[ConstDefine.Coin]);
    }

    [Fact]
    public void WhateverComesBeforeAGoodLoginGetsOneErrorAndTheConnectionStaysOpen()
    {
        // In the raw frames the first two bytes count all that follows: id, body and a four-byte
        // tail, so 0008 is 2 + 2 + 4. The same body gives ParamError under one id and UnLogin
        // under the other. The name of 33 letters é takes 66 bytes in UTF-8 and is refused, while
        // 64 letters x are accepted below.
        using var newcomer = new WireClient(Host);
        (byte[] Bytes, ErrCode Code)[] cases =
        [
            (Frame.Encode(new GetEquips(), 1), ErrCode.UnLogin),
            (Frame.Encode(new Login { Uuid = "other", ClientVersion = "0.9" }, 1), ErrCode.VersionError),
            (Frame.Encode(WireClient.LoginOf(""), 1), ErrCode.ParamError),
            (Frame.Encode(WireClient.LoginOf(new string('é', 33)), 1), ErrCode.ParamError),
            (Convert.FromHexString("0006" + "7777" + "00000000"), ErrCode.UnLogin),
            (Convert.FromHexString("0008" + "0100" + "1205" + "00000000"), ErrCode.ParamError),
            (Convert.FromHexString("0008" + "0102" + "1205" + "00000000"), ErrCode.UnLogin),
            (Frame.Encode(new SignIn(), 1), ErrCode.UnLogin),
        ];
        // Sent in one write, so the server has to split the frames itself and answer each in
        // order. The cast fails on anything but an error.
        newcomer.Stream.Write([.. cases.SelectMany(sent => sent.Bytes)]);
        Assert.Equal(cases.Select(sent => sent.Code), newcomer.Drain().Cast<Error>().Select(error => error.Code));

        newcomer.Send(WireClient.LoginOf(new string('x', 64)));
        Assert.NotEqual(LogIn().PlayerID, Assert.IsType<ResLogin>(newcomer.Receive()).PlayerID);
    }

    [Fact]
    public void BytesThatAreNoFrameCloseOnlyTheirConnection()
    {
        // Speaks plain text where a TLS handshake is expected. CopyTo returns only when the server
        // closes the connection, and the timeout turns a hang into a failure.
        using var plain = new TcpClient(IPAddress.Loopback.ToString(), Host.Port) { ReceiveTimeout = 30_000 };
        plain.GetStream().Write("GET / HTTP/1.1\r\n\r\n"u8);
        plain.GetStream().CopyTo(Stream.Null);
        // The logged-in client is still served, and messages that are no valid request get an
        // error instead of a closed connection.
        Refused(ErrCode.ParamError, new ResLogin(), new SkillBuy());
    }

    [Fact]
    public void AHeartbeatStuffedToTheLargestFrameIsAnsweredWithAPlainOne()
    {
        // The body is one unknown field of 65,525 bytes.
        var frame = new byte[sizeof(ushort) + ushort.MaxValue];
        Frame.Encode(new HeartBeat(), 1).CopyTo(frame, 0);
        // Sets the length to 65,535 and keeps the heartbeat's id behind it.
        frame[0] = frame[1] = byte.MaxValue;
        Convert.FromHexString("0A" + "F5FF03").CopyTo(frame, 4);
        Client.Stream.Write(frame);
        Assert.Equal(new HeartBeat(), Client.Receive());
    }

    [Fact]
    public void ASecondLoginClosesTheFirstConnection()
    {
        using var second = new WireClient(Host);
        second.Send(WireClient.LoginOf(Device));
        // The newer login gets its answer and nothing else, while the older connection is told why
        // before it ends.
        Assert.IsType<ResLogin>(Assert.Single(second.Drain()));
        Assert.IsType<RpcOffline>(Client.Receive());
        Assert.Null(Client.Receive());
    }

    [Fact]
    public void ALostConnectionCanBeMadeAgain()
    {
        Host.DropConnections();
        // A dropped connection ends without the notice that an eviction sends.
        Assert.Null(Client.Receive());
        using var again = new WireClient(Host);
        again.Send(WireClient.LoginOf(Device));
        Assert.IsType<ResLogin>(again.Receive());
    }

    [Fact]
    public void TheServerIsIdleOnlyOnceEveryRequestIsAnswered()
    {
        // The expected count runs on over all bursts: 1, 3, 6 and so on above the start. Each
        // request is answered by one frame, so a server that called itself idle too early would
        // show a lower count.
        var sent = Host.FramesSent;
        for (var burst = 1; burst <= 40; burst++)
        {
            for (var i = 0; i < burst; i++, sent++)
                Client.Send(new GetStrength());
            Assert.True(SpinWait.SpinUntil(() => Host.IsIdle, TimeSpan.FromSeconds(30)));
            Assert.Equal(sent, Host.FramesSent);
        }
    }

    private void Sql(string sql)
    {
        // Without pooling the file is closed on disposal, so no handle is left open when a server
        // starts on it or its bytes are read.
        using var database = new SqliteConnection($"Data Source={Database};Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }

    private static void CannotStart(ServerOptions options, string reason)
    {
        // The constructor itself must throw, so a server that started would fail the test here.
        var message = Assert.Throws<ServerStartException>(() => new GameServer(options)).Message;
        Assert.Contains(reason, message);
        Assert.DoesNotContain('\n', message);
    }
}
