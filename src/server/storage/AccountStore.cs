using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Veldrin.Server;

/// <summary>The accounts, in SQLite: one JSON document per device, under a hash of the device's identifier.</summary>
internal sealed class AccountStore : IDisposable
{
    private const string FileName = "accounts.db";
    private const long SchemaVersion = 1;

    // Added later to the same version: a database without it gains it at its next start.
    private const string LastPlayerIdTable =
        "CREATE TABLE IF NOT EXISTS last_player_id (id INTEGER PRIMARY KEY CHECK (id = 0), value INTEGER NOT NULL) STRICT";

    private readonly Lock gate = new();
    private readonly SqliteConnection database;

    private AccountStore(SqliteConnection database) => this.database = database;

    /// <exception cref="ServerStartException">
    /// The file is damaged or of another version; it is left as it is.
    /// </exception>
    /// <exception cref="IOException">The disk is at fault, not the file.</exception>
    public static AccountStore Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
                Create(path);
            PlayBackJournal(path);
            Verify(path);

            // SQLite gives its log the database's mode.
            foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
                OwnerOnly.NarrowFile(file);
            var database = Connect(path, SqliteOpenMode.ReadWrite);
            try
            {
                // The last is a write that changes nothing: a disk that takes none is found out before play begins.
                Run(database, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
                Run(database, LastPlayerIdTable);
                Run(database, $"PRAGMA user_version = {SchemaVersion}");
                return new AccountStore(database);
            }
            catch
            {
                database.Dispose();
                throw;
            }
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is SQLITE_FULL or SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_IOERR)
        {
            throw new IOException(error.Message, error);
        }
        catch (Exception error) when (error is SqliteException or JsonException or InvalidDataException)
        {
            var reason = error.Message.ReplaceLineEndings(" ");
            throw new ServerStartException(
                $"Cannot read the saved game {path}; it was left untouched. {reason}",
                error
            );
        }
    }

    /// <summary>
    /// Loads or creates an account, lets <paramref name="change"/> at it and commits, unless that throws.
    /// </summary>
    /// <param name="committed">Runs after the commit, still under the store's lock.</param>
    public T Update<T>(string deviceId, Func<uint, Account> create, Func<Account, T> change, Action? committed = null)
    {
        lock (gate)
        {
            using var transaction = database.BeginTransaction();
            var device = KeyOf(deviceId);
            var stored = (string?)Run(database, "SELECT state FROM accounts WHERE device = $1", device);
            var account = stored is null ? create(NextPlayerId()) : Parse(stored);
            var result = change(account);
            var state = Print(account);
            if (state != stored)
                Write(device, state);
            transaction.Commit();
            committed?.Invoke();
            return result;
        }
    }

    public void Save(string deviceId, Account account)
    {
        lock (gate)
            Write(KeyOf(deviceId), Print(account));
    }

    public void Dispose()
    {
        lock (gate)
            database.Dispose();
    }

    // Built aside and then moved, so that a file under the real name is never one that was only half made.
    private static void Create(string path)
    {
        // SQLite would play the lost database's log into the new one.
        if (new FileInfo(path + "-wal") is { Exists: true, Length: > 0 } log)
            throw new InvalidDataException($"It is missing, but {log.Name}, a part of it, is still there.");

        var draft = path + ".new";
        File.Delete(draft);
        // Made empty first, so that the database is never readable by others.
        new FileStream(draft, OwnerOnly.NewFile(FileMode.Create)).Dispose();
        using (var database = Connect(draft, SqliteOpenMode.ReadWriteCreate))
        {
            Run(database, "CREATE TABLE accounts (device BLOB PRIMARY KEY, state TEXT NOT NULL) STRICT");
            Run(database, $"PRAGMA user_version = {SchemaVersion}");
        }
        File.Move(draft, path);
    }

    // A change that was cut off before the log was set up, at a folder's first start, leaves a journal of what it
    // overwrote. Only a connection that may write plays it back, and the first read does.
    private static void PlayBackJournal(string path)
    {
        if (!File.Exists(path + "-journal"))
            return;
        using var database = Connect(path, SqliteOpenMode.ReadWrite);
        Run(database, "PRAGMA schema_version");
    }

    private static void Verify(string path)
    {
        // SQLite would take an emptied file for a new database, and discard the log beside it.
        if (new FileInfo(path).Length == 0)
            throw new InvalidDataException("The file is empty.");

        using var database = Connect(path, SqliteOpenMode.ReadOnly);
        if (Run(database, "PRAGMA quick_check") is not "ok" and var damage)
            throw new InvalidDataException($"It is damaged: {damage}");
        if (Run(database, "PRAGMA user_version") is not SchemaVersion and var version)
            throw new InvalidDataException($"Its version is {version}, and this game reads version {SchemaVersion}.");

        using var all = new SqliteCommand("SELECT state FROM accounts", database);
        using var rows = all.ExecuteReader();
        while (rows.Read())
            Parse(rows.GetString(0));
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        };
        var database = new SqliteConnection(settings.ConnectionString);
        database.Open();
        return database;
    }

    /// <summary>Runs SQL whose parameters are $1, $2 and so on, and gives its first value.</summary>
    private static object? Run(SqliteConnection database, string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command.ExecuteScalar();
    }

    private static byte[] KeyOf(string deviceId) => SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    private static string Print(Account account) => JsonSerializer.Serialize(account, AccountJson.Default.Account);

    private static Account Parse(string state) =>
        JsonSerializer.Deserialize(state, AccountJson.Default.Account)
        ?? throw new JsonException("An account is null.");

    // One above the largest ever given, also when that account is gone. A database from before the table was kept
    // starts from the largest that it holds.
    private uint NextPlayerId() =>
        checked(
            (uint)
                (long)
                    Run(
                        database,
                        """
                        INSERT INTO last_player_id (id, value)
                        SELECT 0, coalesce(max(state ->> '$.PlayerId'), 0) + 1 FROM accounts WHERE true
                        ON CONFLICT DO UPDATE SET value = max(value + 1, excluded.value)
                        RETURNING value
                        """
                    )!
        );

    private void Write(byte[] device, string state) =>
        Run(database, "INSERT INTO accounts VALUES ($1, $2) ON CONFLICT DO UPDATE SET state = $2", device, state);
}

/// <summary>The stored form of an account. Renaming a member of it needs a new schema version.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Account))]
internal sealed partial class AccountJson : JsonSerializerContext;
