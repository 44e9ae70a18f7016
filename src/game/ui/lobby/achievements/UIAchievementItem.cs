/// <summary>One line of the achievements. A finished chain has none.</summary>
public sealed class UIAchievementItem : Component
{
    [Authored]
    public Label requirementText = null!,
        progressText = null!,
        rewardCount = null!;

    [Authored]
    public Image progressBar = null!,
        rewardIcon = null!;

    [Authored]
    public MyButton get_Btn = null!,
        go_Btn = null!;

    [Authored]
    public Node redDot = null!;

    private AchievementItemData itemData = null!;

    public void Init(AchievementItemData achievement)
    {
        itemData = achievement;
        // A cleared chain only hides its line. The rest of Init still runs, so currentDefine must
        // still hold a step with at least one reward.
        Node.Active = !achievement.clear;
        ItemTool.Show(achievement.currentDefine.Reward[0], rewardIcon, rewardCount);
        requirementText.Text = achievement.requirement;

        // A goal of two parts is all or nothing.
        var (done, goal) =
            achievement.needProgress2 > 0
                ? (achievement.Finish ? 1 : 0, 1)
                : (achievement.currentProgress, achievement.needProgress);
        // Progress 3 towards a goal of 10 reads 3/10, while a goal of two parts reads 0/1 or 1/1.
        progressText.Text = string.Format("{0}/{1}", done, goal);
        progressBar.Fill = (float)done / goal;

        // The claim button and the red dot go together, and the go button can show only while both
        // are hidden and the step names a target.
        get_Btn.Node.Active = redDot.Active = achievement.Finish;
        go_Btn.Node.Active = !achievement.Finish && achievement.currentDefine.TargetUI != "";
    }

    protected override void OnCreate()
    {
        // The lambda reads itemData at the tap, so a listener added once claims for whichever
        // achievement Init bound last.
        UIUtils.ButtonAddListener(get_Btn, () => UITaskController.Instance.Claim(itemData.ID));
        UIUtils.ButtonAddListener(go_Btn, Go);
    }

    private void Go()
    {
        var target = itemData.currentDefine.TargetUI;
        // A target that names a lobby page switches the menu to it, and any other name is opened
        // as a window.
        if (Enum.TryParse<MenuController.MenuItemType>(target, out var page))
            MenuController.Instance.ShowMenuItem(page);
        else
            UIManager.Instance.ShowUIForms(target);
        UIManager.Instance.CloseUIForms<UITask>();
    }
}
