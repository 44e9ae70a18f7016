/// <summary>The list of mails.</summary>
public sealed class UIMail : UIBase, IListSource
{
    [Authored]
    public SourceList scroller = null!;

    /// <summary>
    /// The template of a line: cells are taken from it, and its height serves for each row.
    /// </summary>
    [Authored]
    public UIMailItem mailItem = null!;

    [Authored]
    public UIMailDetailWindow detailWindow = null!;

    [Authored]
    public List<MyButton> closeBtn = [];

    /// <summary>
    /// Read through the controller on each use, so UIMailController.Init must have made the model
    /// before the list is loaded.
    /// </summary>
    private static List<UIMailModel.MailData> Mails => UIMailController.Instance.model.mailDataList;

    public override void SetViewToControl() => UIMailController.Instance.view = this;

    public override void Refresh() => scroller.Reload();

    public void OpenDetailWindow(UIMailItem cell) => detailWindow.Open(cell.data);

    public int GetNumberOfCells() => Mails.Count;

    public float GetCellViewSize(int index) => mailItem.Transform.Height;

    public ListCell GetCellView(SourceList list, int index)
    {
        var cell = list.TakeCell(mailItem);
        cell.SetData(this, Mails[index]);
        return cell;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The list asks this window for its count, heights and cells, so the source has to be set
        // before Refresh reloads it.
        scroller.Source = this;
        closeBtn.ForEach(button => UIUtils.ButtonAddListener(button, CloseUIBase));
    }
}

/// <summary>One line of the list.</summary>
public sealed class UIMailItem : ListCell
{
    [Authored]
    public MyButton readMailBtn = null!;

    [Authored]
    public Label title = null!;

    public UIMailModel.MailData data { get; private set; } = null!;

    public void SetData(UIMail view, UIMailModel.MailData mail)
    {
        data = mail;
        title.Text = mail.titleStr;
        // The handler passes the cell, not the mail, and the mail is read from it at the press. A
        // reused cell therefore opens the mail it shows now.
        UIUtils.ButtonAddListener(readMailBtn, () => view.OpenDetailWindow(this));
    }
}
