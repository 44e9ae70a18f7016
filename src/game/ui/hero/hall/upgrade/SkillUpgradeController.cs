/// <summary>Raises and resets the skill that the hall's level-up area shows.</summary>
public sealed class SkillUpgradeController : BaseController<SkillUpgradeController>
{
    public UISkillUpgradeView UpgradeView = null!;

    public int currentSkillID => UpgradeView.currentSkillID;

    /// <summary>The id sent with the last request. Each level of a skill has its own.</summary>
    public int previousSkillID { get; private set; }

    public void ShowSkillDetailInfo(UISkillIconForHall icon) => UpgradeView.SetSkillDesData(icon);

    public void SetCurrentSkillID(int skillID) => UpgradeView.currentSkillID = skillID;

    public void SetUpgradeBtn(bool shown) => UpgradeView.upgradeBtn.Node.Active = shown;

    public void SetShowLackBtn(bool shown) => UpgradeView.lackItemBtn.Node.Active = shown;

    public void SetResetBtn(bool interactable) => UpgradeView.resetBtn.Interactable = interactable;

    public void UpgradeSkillByID() => NetWorkRequest.ReqSkillUpgrade(previousSkillID = currentSkillID);

    public void ResetSkillByID() => NetWorkRequest.ReqSkillReset(previousSkillID = currentSkillID);

    public void UpdateSkillIDAfterLevelChanged(int before, int after) =>
        SkillHallController.Instance.UpdateSkillIDBeforeAfter(before, after);

    public void RefreshSkillAfterLevelUp(int after)
    {
        SetCurrentSkillID(after);
        UpgradeView.Refresh();
    }
}
