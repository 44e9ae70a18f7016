/// <summary>The move list: the skills that could take the tapped place. It leaves the places above it tappable.</summary>
public sealed class UISkillHallCardListView : UIBase
{
    [Authored]
    public ItemList loopListView = null!;

    [Authored]
    public MyButton closeBtn = null!,
        confirmBtn = null!;

    private static SkillHallController Controller => SkillHallController.Instance;

    public override void SetViewToControl() => Controller.CardListView = this;

    public override void Refresh()
    {
        Node.SetAsLastSibling();
        confirmBtn.Interactable = Controller.CardsForSwitch.Count > 0;
        loopListView.Init(Controller.CardsForSwitch.Count, OnGetItemByIndex);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        UIUtils.ButtonAddListener(confirmBtn, OnConfirmBtnClicked);
    }

    private ListCell OnGetItemByIndex(int index)
    {
        var cell = loopListView.TakeCell("SkillHallSelectCard");
        cell.Node.Require<UISkillCardForHall>().SetData(Controller.CardsForSwitch[index].SkillID);
        return cell;
    }

    // A second tap while the list fades must not move the skills back.
    private void OnConfirmBtnClicked()
    {
        if (isClosing)
            return;
        Controller.SwitchCards();
        CloseUIBase();
    }
}
