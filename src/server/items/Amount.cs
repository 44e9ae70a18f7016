/*
 * Carries an item's count between table rewards, the player's ledger and the protocol's item
 * messages.
 */
namespace Veldrin.Server;

/// <summary>A number of one item.</summary>
public sealed record Amount(int ItemId, ulong Count)
{
    internal static Amount Of(RewardItem reward) => new(reward.ItemID, reward.ItemNumber);

    internal Item ToItem() => new() { ItemID = (uint)ItemId, ItemNumber = Count };
}
