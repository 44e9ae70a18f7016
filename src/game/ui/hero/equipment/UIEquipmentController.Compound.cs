using protoDef;

// Three pieces of one type and quality compound into one of the next quality.
public sealed partial class UIEquipmentController
{
    public const int PiecesInCompound = 3;

    // In the bag's order, so each group has its highest levels first.
    private Dictionary<(uint Type, uint Quality), List<EquipInfo>> equipsDictionary = [];

    /// <summary>Every triple that can be compounded now.</summary>
    public List<EquipSynthesis> GetSynthesesEquipList() =>
        [
            .. equipsDictionary
                .Values.Where(CanCompound)
                .SelectMany(group => group.Select(piece => piece.Uuid).Chunk(PiecesInCompound))
                .Where(triple => triple.Length == PiecesInCompound)
                .Select(triple => new EquipSynthesis { EquipsUuid = { triple } }),
        ];

    /// <summary>The bag by groups, those that can be compounded first.</summary>
    public List<EquipInfo> SortBagEquipOrderForCompound() =>
        [
            .. equipsDictionary
                .Values.OrderByDescending(CanCompound)
                .ThenByDescending(group => group[0].Type << (int)group[0].Quality)
                .SelectMany(group => group),
        ];

    private static bool CanCompound(List<EquipInfo> group) => group.Count >= PiecesInCompound && !group[0].IsTopQuality;

    private void RefreshEquipDictForSort() =>
        equipsDictionary = PlayerData
            .Current.BagEquipLst.GroupBy(piece => (piece.Type, piece.Quality))
            .ToDictionary(group => group.Key, group => group.ToList());

    private void CheckCompoundRedDot()
    {
        RefreshEquipDictForSort();
        RedDotController.Instance.Light("Equipment/EquipmentCompound", equipsDictionary.Values.Any(CanCompound));
    }
}
