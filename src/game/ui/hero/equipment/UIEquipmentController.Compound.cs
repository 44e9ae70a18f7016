using protoDef;

// Three pieces of one type and quality compound into one of the next quality.
public sealed partial class UIEquipmentController
{
    public const int PiecesInCompound = 3;

    // In the bag's order, so each group has its highest levels first.
    private List<List<EquipInfo>> equipGroups = [];

    /// <summary>Every triple that can be compounded now.</summary>
    public List<EquipSynthesis> GetSynthesesEquipList() =>
        [
            .. equipGroups
                .Where(CanCompound)
                .SelectMany(group => group.Select(piece => piece.Uuid).Chunk(PiecesInCompound))
                .Where(triple => triple.Length == PiecesInCompound)
                .Select(triple => new EquipSynthesis { EquipsUuid = { triple } }),
        ];

    /// <summary>The bag by groups, those that can be compounded first.</summary>
    public List<EquipInfo> SortBagEquipOrderForCompound() =>
        [
            .. equipGroups
                .OrderByDescending(CanCompound)
                .ThenByDescending(group => group[0].Type << (int)group[0].Quality)
                .SelectMany(group => group),
        ];

    private static bool CanCompound(List<EquipInfo> group) => group.Count >= PiecesInCompound && !group[0].IsTopQuality;

    private void RefreshEquipDictForSort() =>
        equipGroups = [
            .. PlayerData.Current.BagEquipLst.GroupBy(
                piece => (piece.Type, piece.Quality),
                (_, group) => group.ToList()
            ),
        ];

    private void CheckCompoundRedDot()
    {
        RefreshEquipDictForSort();
        RedDotController.Instance.Light("Equipment/EquipmentCompound", equipGroups.Exists(CanCompound));
    }
}
