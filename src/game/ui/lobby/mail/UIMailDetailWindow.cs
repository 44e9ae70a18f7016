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
    public UIEquipItem equipItem = null!;

    public void Open(UIMailModel.MailData mail)
    {
        root.Active = true;
        // Cells left from the mail shown before go back to the pool first; otherwise its rewards
        // would stay beside the new ones.
        foreach (var cell in root.GetAllInChildren<UIEquipItem>())
            PoolManager.Instance.Collect(cell.Node);
        (mailTitle.Text, contentStr.Text) = (mail.titleStr, mail.contentStr);
        // One cell for each attachment, taken from the pool under the reward root; a mail with
        // none leaves it empty.
        foreach (var reward in mail.rewards)
            PoolManager.Instance.Get<UIEquipItem>(equipItem.Node, rewardRoot).InitData(reward);
    }

    /// <summary>
    /// Only hides the panel. The reward cells stay in place until the next Open collects them.
    /// </summary>
    public void Close() => root.Active = false;

    protected override void OnCreate() => closeBtn.ForEach(button => UIUtils.ButtonAddListener(button, Close));
}
