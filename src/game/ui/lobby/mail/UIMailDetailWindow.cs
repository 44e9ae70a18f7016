/// <summary>The panel over the list that shows one mail and what is attached to it.</summary>
public sealed class UIMailDetailWindow : Component
{
    [Authored]
    public Node root = null!,
        rewardRoot = null!;

    [Authored]
    public List<MyButton> closeBtn = [];

    [Authored]
    public Label mailTitle = null!,
        contentStr = null!;

    [Authored]
    public UIItem equipItem = null!; // TODO: UIEquipItem

    public void Open(UIMailModel.MailData mail)
    {
        root.Active = true;
        foreach (var cell in root.GetAllInChildren<UIItem>())
            PoolManager.Instance.Collect(cell.Node);
        (mailTitle.Text, contentStr.Text) = (mail.titleStr, mail.contentStr);
        foreach (var reward in mail.rewards)
            PoolManager.Instance.Get<UIItem>(equipItem.Node, rewardRoot).SetItemRewards(reward);
    }

    public void Close() => root.Active = false;

    protected override void OnCreate() => closeBtn.ForEach(button => UIUtils.ButtonAddListener(button, Close));
}
