namespace Veldrin.Server;

/// <summary>What all connections share: the tables, the accounts, the clock and the luck.</summary>
internal sealed class Realm(TableConfig tables, AccountStore store, Random random, ServerOptions options)
{
    public ServerOptions Options => options;

    public TimeProvider Clock => options.Clock;

    public AnnouncedDays AnnouncedDays { get; } = new();

    /// <summary>
    /// Runs a rule as one transaction: all it changed is durable on return, and nothing is if it throws.
    /// </summary>
    public T Transact<T>(string deviceId, Func<Player, T> rule) =>
        store.Update(deviceId, NewAccount, account => rule(PlayerOf(account)));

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
