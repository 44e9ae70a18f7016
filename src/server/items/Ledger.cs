namespace Veldrin.Server;

/// <summary>Moves a player's items during one request, and remembers what the answer has to tell of it.</summary>
internal sealed class Ledger(Player player)
{
    private readonly OrderedDictionary<int, ulong> gains = [];
    private readonly SortedSet<int> changed = [];

    /// <summary>
    /// The amounts given, one entry per item. Stamina is first, the only place where the client counts it.
    /// </summary>
    public IEnumerable<Item> Gains =>
        gains
            .OrderBy(gain => gain.Key != ConstDefine.Stamina)
            .Select(gain => new Amount(gain.Key, gain.Value).ToItem());

    /// <summary>The new total of every item given or taken, also where that is 0.</summary>
    public IEnumerable<Item> Totals => changed.Select(id => new Amount(id, this[id]).ToItem());

    public ulong this[int itemId] => player.Account.Items.GetValueOrDefault(itemId);

    public bool HasGained(int itemId) => gains.ContainsKey(itemId);

    public void Give(IEnumerable<RewardItem> rewards) => Give(rewards.Select(Amount.Of));

    public void Give(params IEnumerable<Amount> amounts)
    {
        foreach (var amount in amounts)
        {
            Credit(amount);
            player.Account.Lifetime.ItemsEarned.Raise(amount.ItemId, amount.Count);
        }
    }

    /// <summary>Gives back what was once paid, which no achievement counts as earned again.</summary>
    public void Refund(IEnumerable<Amount> amounts)
    {
        foreach (var amount in amounts)
            Credit(amount);
    }

    public bool CanPay(IEnumerable<RewardItem> price) =>
        price
            .AggregateBy(cost => cost.ItemID, UInt128.Zero, (sum, cost) => sum + cost.ItemNumber)
            .All(cost => this[cost.Key] >= cost.Value);

    public void Pay(IEnumerable<RewardItem> price)
    {
        foreach (var cost in price)
            Pay(cost.ItemID, cost.ItemNumber);
    }

    public void Pay(int itemId, ulong count)
    {
        Require(this[itemId] >= count, ErrCode.ItemNotEnough);
        player.Account.Items[itemId] = this[itemId] - count;
        changed.Add(itemId);
    }

    private void Credit(Amount amount)
    {
        var (id, count) = amount;
        if (count == 0)
            return;

        gains.Raise(id, count);
        if (id == ConstDefine.Stamina)
        {
            StaminaRules.Give(player, count);
            return;
        }

        player.Account.Items.Raise(id, count);
        changed.Add(id);
    }
}
