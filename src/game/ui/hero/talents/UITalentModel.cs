/// <summary>
/// The two chains of talents laid out as rows, the last link at the top. It never changes: what is learned is read from
/// the player record.
/// </summary>
public sealed partial class UITalentModel : BaseModel
{
    public readonly List<UITalentRowData> rowDataList;

    private readonly List<UITalentCellData> talentCellDataList;
    private readonly List<UITalentCellData> evolutionCellDataList;

    public UITalentModel()
    {
        var tables = ConfigHelper.tableConfig;
        talentCellDataList = [.. tables.Talent.Select((row, i) => new UITalentCellData(row, i == 0)).Reverse()];
        evolutionCellDataList =
        [
            .. tables.TalentEvolution.Select((row, i) => new UITalentCellData(row, i == 0)).Reverse(),
        ];
        rowDataList =
        [
            .. talentCellDataList.Select(
                (cell, i) =>
                    new UITalentRowData(
                        i,
                        cell,
                        cell.isLastCell || talentCellDataList[i + 1].chapterNeed != cell.chapterNeed
                    )
            ),
        ];
        PlaceEvolutions();
    }

    /// <summary>Null while no talent is learned.</summary>
    public UITalentRowData? GetLearnedTalentRow() =>
        rowDataList.Find(row => row.talentID == PlayerData.Current.MaxTalent);

    public void CheckRedPoint()
    {
        foreach (var cell in talentCellDataList.Concat(evolutionCellDataList))
            cell.CheckRedDot();
    }

    // Each evolution stands beside the lowest talent of its chapter; one that finds no such row free is not shown.
    private void PlaceEvolutions()
    {
        var cursor = 0;
        foreach (var cell in evolutionCellDataList)
        {
            var place = rowDataList.FindIndex(cursor, row => row.isBound && row.chapterNeed == cell.chapterNeed);
            if (place < 0)
                continue;
            rowDataList[place].rightCellData = cell;
            cursor = place + 1;
        }

        UITalentCellData? above = null;
        foreach (var row in rowDataList)
            row.belongedRightCellData = above = row.rightCellData ?? above;
    }

    /// <summary>A talent, and on some rows an evolution beside it.</summary>
    /// <param name="isBound">The row is the lowest of those that need the same chapter.</param>
    public sealed record UITalentRowData(int index, UITalentCellData leftCellData, bool isBound)
    {
        public UITalentCellData? rightCellData;

        /// <summary>The nearest evolution on this row or above it.</summary>
        public UITalentCellData? belongedRightCellData;

        public bool isBottomRow => leftCellData.isLastCell;
        public int chapterNeed => leftCellData.chapterNeed;
        public int talentID => leftCellData.ID;
    }
}
