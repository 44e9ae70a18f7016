/// <summary>Raises and resets the skill that the hall's level-up area shows.</summary>
public sealed class SkillUpgradeController : BaseController<SkillUpgradeController>
{
    public UISkillUpgradeView UpgradeView = null!;

    public int currentSkillID => UpgradeView.currentSkillID;

    /// <summary>The id sent with the last request. Each level of a skill has its own.</summary>
    public int previousSkillID { get; private set; }

    public void ShowSkillDetailInfo(UISkillIconForHall icon) => UpgradeView.SetSkillDesData(icon);

    public void UpgradeSkillByID() => NetWorkRequest.ReqSkillUpgrade(previousSkillID = currentSkillID);

    public void ResetSkillByID() => NetWorkRequest.ReqSkillReset(previousSkillID = currentSkillID);

    public void UpdateSkillIDAfterLevelChanged(int before, int after) =>
        SkillHallController.Instance.HallModel.UpdateSkillLevelUp(before, after);

    public void RefreshSkillAfterLevelUp(int after)
    {
        UpgradeView.currentSkillID = after;
        UpgradeView.Refresh();
    }
}
