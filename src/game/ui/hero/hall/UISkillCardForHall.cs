/// <summary>A candidate in the move list, with the series where it stands now.</summary>
public sealed class UISkillCardForHall : SkillSummary
{
    [Authored]
    public Image bg = null!,
        skillSeriesIcon = null!;

    [Authored]
    public Node auraEffect = null!,
        checkMark = null!;

    [Authored]
    public MyButton clickBtn = null!;

    private static SkillHallController Controller => SkillHallController.Instance;

    public override void SetData(int skillID)
    {
        // The lines below read the grade from Skill, so the base call has to come first. They also
        // rely on skillID naming a skill that exists.
        base.SetData(skillID);
        bg.Sprite = SkillPictures.CardBackground(Skill!.SkillGrade);
        auraEffect.Active = Skill.SkillGrade == SkillGrade.Final;
        skillSeriesIcon.Sprite = SkillPictures.SeriesIcon(Controller.FindSkillSeriesByID(skillID));
        // The selection event reports only later changes. A card filled while the list is already
        // open must therefore compare itself with the stored selection here, or a reused cell
        // could keep the mark of its former skill.
        OnSkillSelectChanged(Controller.SelectSkillID);
    }

    public void SetCheckMark(bool shown) => checkMark.Active = shown;

    protected override void OnCreate()
    {
        UIUtils.ButtonAddListener(clickBtn, OnCardClicked);
        EventCenter.AddListener<int>(EventMsgType.OnSkillSelectChanged, OnSkillSelectChanged);
    }

    protected override void OnDestroy() =>
        EventCenter.RemoveListener<int>(EventMsgType.OnSkillSelectChanged, OnSkillSelectChanged);

    private void OnCardClicked()
    {
        // The selection is stored before it is announced: cards that exist now learn of it from
        // the event, and cards filled later read it from the controller.
        Controller.SelectSkillID = Skill!.SkillID;
        EventCenter.Broadcast(EventMsgType.OnSkillSelectChanged, Skill.SkillID);
    }

    /// <summary>
    /// The tapped card shows its mark and the others hide theirs in the same pass. A card that has
    /// no skill yet compares with null and stays unmarked.
    /// </summary>
    private void OnSkillSelectChanged(int skillID) => SetCheckMark(skillID == Skill?.SkillID);
}
