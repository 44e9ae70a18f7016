/// <summary>The task window's page of achievements.</summary>
public sealed class UIAchievement : Component
{
    [Authored]
    public UIAchievementItem itemEntity = null!;

    [Authored]
    public Node itemsRoot = null!;

    private readonly List<UIAchievementItem> items = [];

    private static AchievementsData Achievements => UITaskController.Instance.achievementsData;

    public void Refresh()
    {
        foreach (var (index, achievement) in Achievements.dataList.Index())
        {
            // Lines are only ever added, one at a time as the index reaches the count. With 3
            // lines and 5 achievements two more are made, and later calls fill the same five again
            // by position.
            if (index == items.Count)
                items.Add(Node.Instantiate(itemEntity, itemsRoot));
            items[index].Init(achievement);
        }
    }

    protected override void OnCreate()
    {
        UITaskController.Instance.achievementView = this;
        // Only the template is hidden here. Init sets Active on each copy.
        itemEntity.Node.Active = false;

        // The language may have changed before this page was first opened.
        Achievements.UpdateLocalization();
        // The handler is bound to the data object that exists at this moment.
        Phrases.LanguageChanged += Achievements.UpdateLocalization;
    }

    protected override void OnEnable() => Refresh();
}
