/*
 * Walks the item table once and derives both amounts and equipment from each row's type, so a new
 * row of a listed type is covered without a change here.
 */
using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>An account that can afford a good deal of everything that the lobby offers.</summary>
public static class Wealth
{
    private const int Stamina = 500;
    private const int PiecesOfAKind = 4;

    public static void Grant(Account account)
    {
        var tables = TableConfig.Load(Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!);
        account.Stamina = Stamina;
        foreach (var (index, item) in tables.Item.Index())
        {
            if (AmountOf(item.ItemTypeID) is > 0 and var amount)
                account.Items[item.Id] = amount;
            // Gives each equipment row four pieces, levels 1 to 4. Quality follows the row's index
            // in the whole table and wraps before Mythic, so Mythic is not among them.
            for (var i = 0; item.ItemTypeID == ItemType.Equip && i < PiecesOfAKind; i++)
                account.AddPiece(item.Id, (EquipQualityType)(index % (int)EquipQualityType.Mythic), level: 1 + i);
        }
    }

    private static ulong AmountOf(ItemType type) =>
        type switch
        {
            ItemType.Gold => 2_000_000,
            ItemType.Diamond => 20_000,
            ItemType.Material or ItemType.Heroshards or ItemType.Emblem => 2_000,
            _ => 0,
        };
}
