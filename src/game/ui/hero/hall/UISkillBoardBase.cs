/// <summary>The places of the arrangement with the details of one of them, as both areas of the hall show them.</summary>
public abstract class UISkillBoardBase : UIBase
{
    // The white skill of the first series.
    private const int DefaultPlace = 2;

    /// <summary>One for each place, in place order.</summary>
    [Authored]
    public UISkillIconForHall[] skillsIcon = [];

    [Authored]
    public Node checkMarkImg = null!;

    /// <summary>The skill whose details are shown; 0 for none yet.</summary>
    public int currentSkillID { get; set; }

    protected abstract UISkillInfoInHall Details { get; }

    public override void Refresh()
    {
        RefreshSkillDisplay();
        var shown =
            GetSkillIcon(currentSkillID) ?? skillsIcon.Skip(DefaultPlace).FirstOrDefault(icon => icon.skillID != 0);
        if (shown is not null)
            SetSkillDesData(shown);
    }

    public void RefreshSkillDisplay()
    {
        var pool = SkillHallController.Instance.HallModel.currentSkillPool;
        foreach (var (place, icon) in skillsIcon.Index())
            icon.SetData(pool.ElementAtOrDefault(place)?.SkillID ?? 0);
    }

    public void SetSkillDesData(UISkillIconForHall icon)
    {
        currentSkillID = icon.skillID;
        Details.SetData(currentSkillID);
        SetCheckMark(icon.Node);
    }

    /// <summary>Null when no place holds the skill.</summary>
    public UISkillIconForHall? GetSkillIcon(int skillID) =>
        skillID == 0 ? null : Array.Find(skillsIcon, icon => icon.skillID == skillID);

    private void SetCheckMark(Node place)
    {
        checkMarkImg.Active = true;
        checkMarkImg.SetParent(place);
        checkMarkImg.SetAsFirstSibling();
        checkMarkImg.Transform.AnchoredPosition = Vector2.Zero;
    }
}
