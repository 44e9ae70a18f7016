namespace Veldrin.Server;

/// <summary>Item totals, asked for all at once, by id or by kind. Stamina is no item, so no question may name it.</summary>
internal static class ItemQueries
{
    public static IEnumerable<Item> Held(Player player) =>
        player.Account.Items.Select(item => new Amount(item.Key, item.Value).ToItem());

    public static ResGetAllItems All(Player player) => new() { Items = { Held(player) } };

    /// <summary>One total for each item asked for, also where that is 0.</summary>
    public static ResGetItems Some(Player player, GetItems request)
    {
        List<int> ids = [.. request.Ids.Distinct().Select(id => (int)id)];
        Require(ids.All(id => id != ConstDefine.Stamina && player.Tables.GetItemById(id) is not null));
        return new ResGetItems { Items = { ids.Select(id => new Amount(id, player.Items[id]).ToItem()) } };
    }

    public static ResGetItemsByType OfKind(Player player, GetItemsByType request)
    {
        var kind = (ItemType)request.Type;
        Require(Enum.IsDefined(kind));
        return new ResGetItemsByType
        {
            Items = { Held(player).Where(item => player.Tables.GetItemById((int)item.ItemID)?.ItemTypeID == kind) },
        };
    }
}
