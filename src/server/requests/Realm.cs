using System.Collections.Concurrent;

namespace Veldrin.Server;

/// <summary>What all connections share: the tables, the accounts, the clock and the luck.</summary>
internal sealed class Realm(TableConfig tables, AccountStore store, Random random, ServerOptions options)
{
    public ServerOptions Options => options;

    public TimeProvider Clock => options.Clock;

    // The session of each account's newest login. Changed only inside a transaction.
    private readonly ConcurrentDictionary<string, Session> holders = [];

    public AnnouncedDays AnnouncedDays { get; } = new();

    /// <summary>
    /// Runs a rule as one transaction: all it changed is durable on return, and nothing is if it throws.
    /// </summary>
    /// <param name="committed">Runs once the change is durable, before any other transaction can begin.</param>
    public T Transact<T>(string deviceId, Func<Player, T> rule, Action? committed = null) =>
        store.Update(deviceId, NewAccount, account => rule(PlayerOf(account)), committed);

    public bool IsHeldBy(string deviceId, Session session) =>
        holders.TryGetValue(deviceId, out var holder) && holder == session;

    /// <summary>Called inside a transaction.</summary>
    public void Hold(string deviceId, Session session) => holders[deviceId] = session;

    public void Release(string deviceId, Session session) => holders.TryRemove(KeyValuePair.Create(deviceId, session));

    public Account LoadAccount(string deviceId) => Transact(deviceId, player => player.Account);

    public void SaveAccount(string deviceId, Account account) => store.Save(deviceId, account);

    private Account NewAccount(uint playerId)
    {
        var account = new Account { PlayerId = playerId };
        LoginRules.Welcome(PlayerOf(account));
        return account;
    }

    // Players exist only inside the store's lock, which therefore guards the random source too.
    private Player PlayerOf(Account account) => new(account, tables, Moment.Of(Clock), random);
}
