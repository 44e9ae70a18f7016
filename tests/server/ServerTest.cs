/*
 * Runs a game server and a logged-in client for the tests derived from it, on a temporary folder,
 * a hand-moved clock and a fixed seed. The constructor starts both, and Dispose stops them,
 * deletes the folder and fails the test if the server logged a fault. Requests go through
 * Exchange, directly or by way of Ask and Refused, which compares the saved account before and
 * after and records the item changes in a field. Gained and Paid read that field, so they must
 * come before the next request.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Google.Protobuf;
using Microsoft.Extensions.Time.Testing;
using protoDef;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>
/// A server on the shipped tables, and a client logged in to it over TLS. Every exchange is held to the protocol's
/// promises: one answer, nothing changed by a refusal, and the true new total of every item that did change.
/// </summary>
public abstract class ServerTest : IDisposable
{
    protected const string Device = "device-under-test";
    protected const ulong Plenty = 100_000_000;

    /// <summary>
    /// Must stay above Tables: static initializers run in textual order, and Tables is loaded from
    /// these bytes.
    /// </summary>
    private static readonly byte[] TableBytes = new AssetLibrary(
        Path.Combine(AppContext.BaseDirectory, Resources.FolderName)
    ).Load<byte[]>(ConstDefine.ConfigDefinePath)!;

    /// <summary>
    /// Concurrent because the server may report a fault from a thread other than the test's.
    /// </summary>
    private readonly ConcurrentQueue<string> faults = [];
    /// <summary>
    /// Net item changes of the latest Exchange, by item id, without zero entries. The next request
    /// overwrites it, even one that only reads.
    /// </summary>
    private Dictionary<int, long> moved = [];

    protected ServerTest()
    {
        // Noon, five hours east: a server that went by UTC would change its day at the wrong time.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), null, null));
        Start();
    }

    protected static TableConfig Tables { get; } = TableConfig.Load(TableBytes);

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 1, 7, 0, 0, TimeSpan.Zero));
    protected string Folder { get; } = Directory.CreateTempSubdirectory("veldrin-").FullName;
    protected GameServer Host { get; private set; } = null!;
    protected WireClient Client { get; private set; } = null!;
    protected List<IMessage> Pushes { get; } = [];
    protected Account Saved => Host.LoadAccount(Device);

    /// <summary>
    /// Built anew for each server, but with the same folder, clock and fault queue, so a restarted
    /// server finds the data its predecessor left.
    /// </summary>
    protected ServerOptions Options => OptionsFor(Folder) with { Clock = Clock, Seed = 7, LogFault = faults.Enqueue };

    /// <summary>A server on the shipped tables, with its data in the folder.</summary>
    public static ServerOptions OptionsFor(string folder) => new() { DataFolder = folder, TableBytes = TableBytes };

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        // Comes last so that faults raised during the stop count too, and the folder is gone even
        // if this fails.
        Assert.True(faults.IsEmpty, string.Join('\n', faults));
    }

    protected static GeneralDefine Setting(GeneralType type) => Tables.GetGeneralByGeneral_Type(type)!;

    protected static Dictionary<int, long> Sum(IEnumerable<RewardItem> items) =>
        Sum(items.Select(item => (item.ItemID, (long)item.ItemNumber)));

    protected static Dictionary<int, long> Sum(IEnumerable<Item> items) =>
        Sum(items.Select(item => ((int)item.ItemID, (long)item.ItemNumber)));

    /// <summary>
    /// Adds up counts per id and drops those that come to nothing: (1, 5), (1, -5), (2, 3) gives
    /// only 2 with 3. Expected and actual changes both pass through here, so they compare equal
    /// without stray zeros.
    /// </summary>
    protected static Dictionary<int, long> Sum(params IEnumerable<(int Id, long Count)> items) =>
        items
            .AggregateBy(item => item.Id, 0L, (sum, item) => sum + item.Count)
            .Where(sum => sum.Value != 0)
            .ToDictionary();

    protected void Start()
    {
        Host = new GameServer(Options);
        Client = new WireClient(Host);
        LogIn();
    }

    protected void Stop()
    {
        Client.Dispose();
        Host.Dispose();
    }

    protected ResLogin Restart()
    {
        // Taken while the old server still runs. The second snapshot is taken before the login, so
        // a difference can only come from stopping and loading, not from what a login does.
        var before = Snapshot();
        Stop();
        Host = new GameServer(Options);
        Assert.Equal(before, Snapshot());
        Client = new WireClient(Host);
        return LogIn();
    }

    protected ResLogin LogIn() => Ask<ResLogin>(WireClient.LoginOf(Device));

    protected void Edit(Action<Account> edit)
    {
        var account = Saved;
        edit(account);
        Host.SaveAccount(Device, account);
    }

    /// <summary>
    /// The account stores the first chapter not yet cleared, so ClearChapters(3) sets 4. It can
    /// also move the player back.
    /// </summary>
    protected void ClearChapters(int last) => Edit(account => account.UnlockedChapter = last + 1);

    /// <summary>Every chapter cleared, and more of every item than anything costs.</summary>
    protected void MakeRich() =>
        Edit(account =>
        {
            account.UnlockedChapter = Tables.ChapterInfo.Max(row => row.Chapter);
            account.Stamina = 10_000;
            // Stamina has its own field on the account and must not appear among the items, which
            // Exchange asserts.
            foreach (var item in Tables.Item.Where(item => item.Id != ConstDefine.Stamina))
                account.Items[item.Id] = Plenty;
        });

    protected void Pass(long seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    protected void PassDays(int days) => Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>
    /// Advance refuses a negative span, so going back needs AdjustTime.
    /// </summary>
    protected void SetClockBack(TimeSpan span) => Clock.AdjustTime(Clock.GetUtcNow() - span);

    protected T Ask<T>(IMessage request)
    {
        var answer = Exchange(request);
        Assert.True(answer is T, $"{request.GetType().Name} {request} was answered by {answer}");
        return (T)answer;
    }

    protected void Refused(ErrCode code, params IMessage[] requests) =>
        Assert.All(requests, request => Assert.Equal(code, Ask<Error>(request).Code));

    /// <summary>The last request added exactly this to the player's items, and showed it in its answer.</summary>
    protected void Gained(Dictionary<int, long> expected, IEnumerable<Item>? shown = null)
    {
        // Stamina is left out here because it isn't kept in the items, but it stays in the
        // comparison with the shown rewards. The expected dictionary must hold no zeros, which Sum
        // sees to.
        Assert.Equal(expected.Where(item => item.Key != ConstDefine.Stamina).ToDictionary(), moved);
        if (shown is not null)
            Assert.Equal(expected, Sum(shown));
    }

    protected void Paid(Dictionary<int, long> price) =>
        Gained(price.ToDictionary(item => item.Key, item => -item.Value));

    protected IMessage Exchange(IMessage request)
    {
        // The comparison needs each read of Saved to give a separate account object; with a shared
        // one nothing would seem to move.
        var (before, itemsBefore) = (Snapshot(), Saved.Items);
        Client.Send(request);
        // Pushes may arrive with an answer and are set aside. A new kind of push must be named
        // here, or it counts as a second answer and fails the Single below.
        var messages = Client.Drain().ToLookup(message => message is NewDay or PushAchieved or DailyTaskCompleted);
        Pushes.AddRange(messages[true]);
        var answer = Assert.Single(messages[false]);

        var items = Saved.Items;
        // Unsigned subtraction wraps and the cast restores the sign: from 8 to 5 the difference is
        // 2^64 - 3, which becomes -3.
        moved = Sum(items.Select(item => (item.Key, (long)(item.Value - itemsBefore.GetValueOrDefault(item.Key)))));
        if (answer is Error)
        {
            Assert.Equal(before, Snapshot());
            return answer;
        }

        Assert.Equal($"Res{request.GetType().Name}", answer.GetType().Name);
        // Throws if an answer lists an item twice, even across two of its fields.
        var totals = TotalsIn(answer).ToDictionary(item => (int)item.ItemID, item => item.ItemNumber);
        // The union checks both ways: a changed item missing from the answer fails on the lookup,
        // and a listed item must match the account even if it didn't move. Going from 10 to 7, the
        // answer must say 7, not -3.
        Assert.All(moved.Keys.Union(totals.Keys), id => Assert.Equal(items.GetValueOrDefault(id), totals[id]));
        Assert.DoesNotContain(ConstDefine.Stamina, items.Keys);
        return answer;
    }

    /// <summary>
    /// The coin answer carries a bare number, so it is wrapped as an item. In other answers the
    /// totals are found by field name, and a field with one of these names must be a list of Item.
    /// </summary>
    private static IEnumerable<Item> TotalsIn(IMessage answer) =>
        answer is ResCoinChange gold
            ? [new Item { ItemID = ConstDefine.Coin, ItemNumber = gold.Coin }]
            : answer
                .Descriptor.Fields.InFieldNumberOrder()
                .Where(field => field.Name is "change" or "consume" or "items")
                .SelectMany(field => (IEnumerable<Item>)field.Accessor.GetValue(answer));

    private string Snapshot() => JsonSerializer.Serialize(Saved);
}
