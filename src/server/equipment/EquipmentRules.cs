/*
 * Keeps the account's list of pieces and offers the lookups that the other equipment rules build
 * on. Worn and bagged pieces share that list and differ only in their Worn flag. A piece stores
 * its type, and SlotOf finds the slot in the tables whenever it is needed. Getting a piece takes
 * two steps: Draw only chooses one, and Gain adds it to the account.
 */
namespace Veldrin.Server;

/// <summary>Gaining, wearing and listing equipment.</summary>
internal static class EquipmentRules
{
    // Answers list every piece at up to 20 bytes each, some a third of them twice, and must fit in one frame.
    private const int MostPieces = 2000;

    public static ResGetEquips Describe(Player player) => new() { Equips = { Worn(player) }, Bag = { Bag(player) } };

    public static EquipInfo Describe(Player player, EquipmentPiece piece) =>
        new()
        {
            Uuid = piece.Uuid,
            Location = (uint)SlotOf(player, piece.Type),
            Type = (uint)piece.Type,
            Quality = (uint)piece.Quality,
            Level = (uint)piece.Level,
        };

    public static IEnumerable<EquipInfo> Worn(Player player) => List(player, worn: true);

    public static IEnumerable<EquipInfo> Bag(Player player) => List(player, worn: false);

    public static ResEquipWearing Wear(Player player, EquipWearing request)
    {
        var piece = Owned(player, request.Uuid);
        Require(!piece.Worn);
        // Must run before the new piece is marked, or the search could find that one instead. This
        // keeps each slot to one worn piece; an empty slot gives null and the assignment is
        // skipped.
        WornIn(player, SlotOf(player, piece.Type))?.Worn = false;
        piece.Worn = true;
        return new ResEquipWearing { Equips = { Worn(player) }, Bag = { Bag(player) } };
    }

    public static ResEquipTakeOff TakeOff(Player player, EquipTakeOff request)
    {
        Found(WornIn(player, (EquipLocation)request.Location), ErrCode.EquipNotExist).Worn = false;
        return new ResEquipTakeOff
        {
            Location = request.Location,
            Equips = { Worn(player) },
            Bag = { Bag(player) },
        };
    }

    /// <summary>A piece of the given quality, of any one type of the set.</summary>
    public static PieceDrop Draw(Player player, int set, EquipQualityType quality) =>
        new(Row(player.Random.Pick([.. player.Tables.EquipSet.Where(row => row.SetID == set)])).EquipType, quality);

    public static bool HasRoom(Player player) => player.Account.Equipment.Count < MostPieces;

    /// <summary>Puts a piece in the bag; refuses the request when that is full.</summary>
    public static EquipInfo Gain(Player player, PieceDrop drop, int level = 1)
    {
        // Comes before the count and the list are touched, so a refusal changes neither. The
        // 2000th piece still fits and the next is refused.
        Require(HasRoom(player));
        // Achievements read this count, which does not go down when the piece is later used up.
        player.Account.Lifetime.PiecesGained.Raise(SlotOf(player, drop.Type), 1);
        return Describe(player, player.Account.AddPiece(drop.Type, drop.Quality, level));
    }

    public static EquipmentPiece Owned(Player player, uint uuid) =>
        Found(player.Account.Equipment.Find(piece => piece.Uuid == uuid), ErrCode.EquipNotExist);

    public static EquipLocation SlotOf(Player player, int type) => Row(player.Tables.GetEquipTypeByType(type)).Location;

    private static EquipmentPiece? WornIn(Player player, EquipLocation slot) =>
        player.Account.Equipment.Find(piece => piece.Worn && SlotOf(player, piece.Type) == slot);

    /// <summary>
    /// The query is lazy and reads the flags when it is enumerated, so callers change the pieces
    /// first and fill their answers afterwards.
    /// </summary>
    private static IEnumerable<EquipInfo> List(Player player, bool worn) =>
        player.Account.Equipment.Where(piece => piece.Worn == worn).Select(piece => Describe(player, piece));
}
