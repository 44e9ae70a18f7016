/*
 * Spends and repays items to change the pieces that an account owns. The request methods find
 * pieces by uuid through EquipmentRules, change them, and only then build the answer, because its
 * lists and totals are read from the account's new state. Levelling goes through Raise, which
 * charges for one level at a time. Compounding, breaking down and downgrading share ResetLevel,
 * which repays part of what the levels cost and puts the piece back to level 1.
 */
using Google.Protobuf.Collections;
using static Veldrin.Server.EquipmentRules;

namespace Veldrin.Server;

/// <summary>Levelling, compounding, downgrading and breaking down equipment.</summary>
internal static class ForgeRules
{
    private const int PiecesPerCompound = 3;

    public static ResEquipLevelUp LevelUp(Player player, EquipLevelUp request)
    {
        var piece = Owned(player, request.Uuid);
        Raise(player, piece);
        return new ResEquipLevelUp { Equip = Describe(player, piece), Consume = { player.Items.Totals } };
    }

    /// <summary>
    /// As many levels as can be paid for, but at least one: the client toasts any answer as a success.
    /// </summary>
    public static ResEquipLevelUpToMax LevelUpToMax(Player player, EquipLevelUpToMax request)
    {
        var piece = Owned(player, request.Uuid);
        // The first Raise runs without a check, so a piece at its cap is refused instead of
        // answered unchanged. With a cap of 10 and ample items, a piece at level 8 is raised to 9
        // and 10; then NextLevel gives null and the loop ends.
        do Raise(player, piece);
        while (NextLevel(player, piece) is { } next && player.Items.CanPay(next.LevelUpConsume));
        return new ResEquipLevelUpToMax { Equip = Describe(player, piece), Consume = { player.Items.Totals } };
    }

    public static ResEquipSynthesis Compound(Player player, EquipSynthesis request)
    {
        RequireDistinct(request.EquipsUuid);
        Merge(player, request);
        return new ResEquipSynthesis
        {
            Equips = { Worn(player) },
            Bag = { Bag(player) },
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    public static ResEquipSynthesisAll CompoundAll(Player player, EquipSynthesisAll request)
    {
        // Checks all groups as one list, so that no piece can serve in two of them, either as
        // material or as the main piece.
        RequireDistinct([.. request.Synthesis.SelectMany(group => group.EquipsUuid)]);
        // Building a list runs each merge here. Left as a lazy query, the merges would run only at
        // NewEquips, after Equips and Bag had been filled from the old state.
        List<EquipmentPiece> results = [.. request.Synthesis.Select(group => Merge(player, group))];
        return new ResEquipSynthesisAll
        {
            Equips = { Worn(player) },
            Bag = { Bag(player) },
            NewEquips = { results.Select(piece => Describe(player, piece)) },
            Rewards = { player.Items.Gains },
            Change = { player.Items.Totals },
        };
    }

    /// <summary>Pays exactly what the client previewed, since the answer has no list of rewards.</summary>
    public static ResEquipDecomposition BreakDown(Player player, EquipDecomposition request)
    {
        RequireDistinct(request.EquipsUuid);
        // The loop walks the uuids of the request and not the equipment list, so removing a piece
        // inside it is allowed.
        foreach (var piece in request.EquipsUuid.Select(uuid => Owned(player, uuid)))
        {
            Require(!piece.Worn && piece.Quality < EquipQualityType.Mythic, ErrCode.EquipCanNotDecomposition);
            GiveScrap(player, piece.Quality);
            ResetLevel(player, piece);
            player.Account.Equipment.Remove(piece);
        }
        return new ResEquipDecomposition
        {
            Equips = { Worn(player) },
            Bag = { Bag(player) },
            Change = { player.Items.Totals },
        };
    }

    public static ResEquipDowngrade Downgrade(Player player, EquipDowngrade request)
    {
        RequireDistinct(request.EquipsUuid);
        foreach (var piece in request.EquipsUuid.Select(uuid => Owned(player, uuid)))
        {
            // A piece at level 1 has nothing to reset and is refused. Worn pieces are accepted
            // here, unlike in BreakDown and Merge, because the piece stays with the player.
            Require(piece.Level > 1, ErrCode.EquipCanNotDowngrade);
            ResetLevel(player, piece);
        }
        return new ResEquipDowngrade
        {
            Equips = { Worn(player) },
            Bag = { Bag(player) },
            Change = { player.Items.Totals },
            Rewards = { player.Items.Gains },
        };
    }

    /// <summary>Gives what a piece of this quality breaks down into at level 1.</summary>
    public static void GiveScrap(Player player, EquipQualityType quality) =>
        player.Items.Give(QualityRow(player, quality).DecompositionBaseItem);

    private static void Raise(Player player, EquipmentPiece piece)
    {
        // Both a capped piece and a missing price row give null and end in EquipMaxLevel. Payment
        // comes before the level changes; going from 4 to 5 is charged from the row of level 5.
        player.Items.Pay(Found(NextLevel(player, piece), ErrCode.EquipMaxLevel).LevelUpConsume);
        piece.Level++;
        TaskRules.Count(player, DailyTaskType.EquipLvUp);
    }

    /// <summary>The main piece gains a quality and the others are used up; all return what a downgrade would.</summary>
    private static EquipmentPiece Merge(Player player, EquipSynthesis group)
    {
        Require(group.EquipsUuid.Count == PiecesPerCompound);
        List<EquipmentPiece> pieces = [.. group.EquipsUuid.Select(uuid => Owned(player, uuid))];
        // The first uuid names the piece that survives and keeps its uuid, so the order within the
        // request matters.
        var main = pieces[0];
        Require(!pieces.Any(piece => piece.Worn));
        Require(pieces.All(p => p.Type == main.Type && p.Quality == main.Quality), ErrCode.EquipSynthesisDifferent);
        Require(main.Quality < EquipQualityType.Mythic, ErrCode.EquipSynthesisMax);

        // Must come before the quality is raised, because the share repaid is looked up by quality
        // and would otherwise be that of the new one. The main piece is repaid and reset as well.
        pieces.ForEach(piece => ResetLevel(player, piece));
        // Compares references, so exactly the other two pieces leave the list.
        player.Account.Equipment.RemoveAll(piece => piece != main && pieces.Contains(piece));
        main.Quality++;
        TaskRules.Count(player, DailyTaskType.Synthesis);
        return main;
    }

    private static void ResetLevel(Player player, EquipmentPiece piece)
    {
        // Single precision, then truncated: the same sum as the client's preview.
        var ratio = QualityRow(player, piece.Quality).TotalConsumReturnRatio;
        // Reads the row of the present level, so it must run before the level is reset. Each cost
        // is truncated by itself: a ratio of 0.5 on 15 items repays 7.
        var spent = Row(LevelRow(player, piece, piece.Level)).TotalConsume;
        player.Items.Refund(spent.Select(cost => new Amount(cost.ItemID, (ulong)(ratio * cost.ItemNumber))));
        piece.Level = 1;
    }

    /// <summary>The row that holds the price of the piece's next level; null at its cap.</summary>
    private static EquipLocationLevelDefine? NextLevel(Player player, EquipmentPiece piece) =>
        piece.Level < QualityRow(player, piece.Quality).MaxLevel ? LevelRow(player, piece, piece.Level + 1) : null;

    /// <summary>
    /// Prices belong to the slot and level, so different types in one slot share them.
    /// </summary>
    private static EquipLocationLevelDefine? LevelRow(Player player, EquipmentPiece piece, int level)
    {
        var slot = SlotOf(player, piece.Type);
        return player.Tables.EquipLocationLevel.FirstOrDefault(row => row.Location == slot && row.Level == level);
    }

    private static EquipQualityDefine QualityRow(Player player, EquipQualityType quality) =>
        Row(player.Tables.GetEquipQualityByQuality(quality));

    /// <summary>
    /// Without this, one uuid sent three times would pass for three pieces in Merge. An empty list
    /// is refused too; 7, 7, 9 fails with two distinct values out of three.
    /// </summary>
    private static void RequireDistinct(RepeatedField<uint> uuids) =>
        Require(uuids.Count > 0 && uuids.Distinct().Count() == uuids.Count);
}
