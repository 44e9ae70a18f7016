namespace Veldrin.Server;

/// <summary>
/// Equipment chests. A chest may promise a quality within a number of draws, and keeps count to that end.
/// </summary>
internal static class ChestRules
{
    public static ShopEquipReward Open(Player player, ShopDefine offer)
    {
        var chest = ChestOf(player, offer);
        var reward = new ShopEquipReward();
        for (var i = 0; i < Math.Max(chest.DrawTimes, 1); i++)
        {
            reward.Equip.Add(EquipmentRules.Gain(player, Draw(player, chest)));
            TaskRules.Count(player, DailyTaskType.EquipBox);
        }
        reward.Floors = DrawsToPromise(player, offer);
        return reward;
    }

    /// <summary>Within how many draws the promised quality is certain; 0 for a chest that promises nothing.</summary>
    public static uint DrawsToPromise(Player player, ShopDefine offer)
    {
        var chest = ChestOf(player, offer);
        return (uint)Math.Max(chest.FloorsNumber - player.Account.ChestMisses.GetValueOrDefault(chest.Index), 0);
    }

    private static PieceDrop Draw(Player player, EquipShopDefine chest)
    {
        var entry = Row(player.Random.PickByWeight(chest.Pool, entry => entry.Rate));
        var missed = chest.FloorsNumber > 0 && entry.Quality < chest.Floors;
        if (missed && player.Account.ChestMisses.Raise(chest.Index, 1) < chest.FloorsNumber)
            return EquipmentRules.Draw(player, entry.Set, entry.Quality);

        player.Account.ChestMisses.Remove(chest.Index);
        return missed
            ? EquipmentRules.Draw(player, chest.FloorsSet, chest.Floors)
            : EquipmentRules.Draw(player, entry.Set, entry.Quality);
    }

    private static EquipShopDefine ChestOf(Player player, ShopDefine offer) =>
        Row(player.Tables.GetEquipShopByIndex(offer.EquipIndex));
}
