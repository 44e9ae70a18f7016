/*
 * Groups the achievement table's steps into one AchievementItemData per kind and keeps a sorted
 * list of them for display. A server answer goes through UpdateData, which changes the items and
 * then rebuilds the list, because the order depends on their state. A push goes to its item alone
 * and leaves the list's order as it stands. Kinds that the table does not have are skipped.
 */
using protoDef;

/// <summary>Every kind of achievement that has steps.</summary>
public sealed class AchievementsData
{
    private const int RedDotModule = 3;

    public readonly Dictionary<AchievementsType, AchievementItemData> dataDict;

    public AchievementsData()
    {
        var redDotRootPath = ConfigHelper.tableConfig.GetRedDotBymoduleID(RedDotModule)!.path;
        dataDict = ConfigHelper
            .tableConfig.Achievements.GroupBy(step => step.Achievement)
            .ToDictionary(
                kind => kind.Key,
                kind => new AchievementItemData([.. kind], redDotRootPath + "/" + kind.Key)
            );
        RearrangeDataList();
    }

    /// <summary>In the order of display.</summary>
    public List<AchievementItemData> dataList { get; private set; } = [];

    public void UpdateData(ResGetAchievements answer)
    {
        // Achieved kinds are advanced before the states are applied, so for a kind found in both
        // lists its state comes last.
        foreach (var kind in answer.Achieved)
            dataDict.GetValueOrDefault((AchievementsType)kind)?.Advance(null);
        foreach (var state in answer.Achievements)
            dataDict.GetValueOrDefault((AchievementsType)state.AchievementType)?.UpdateData(state);
        RearrangeDataList();
    }

    public void OnPushAchieved(AchievementsType kind) => dataDict.GetValueOrDefault(kind)?.OnPushAchieved();

    public void UpdateLocalization() => dataList.ForEach(item => item.UpdateLocalization());

    /// <summary>What can be claimed first, finished chains last.</summary>
    public void RearrangeDataList() =>
        dataList = [.. dataDict.Values.OrderBy(item => (item.clear, !item.clear && !item.Finish, item.ID))];
}
