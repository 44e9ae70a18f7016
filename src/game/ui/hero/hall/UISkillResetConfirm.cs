/// <summary>Asks before every skill is sent back to its default place.</summary>
public sealed class UISkillResetConfirm() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton CancelBtn = null!,
        ConfirmBtn = null!;

    public override void Refresh() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CancelBtn, CloseUIBase);
        UIUtils.ButtonAddListener(ConfirmBtn, SkillHallController.Instance.ResetSkills);
    }
}
