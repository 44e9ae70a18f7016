/// <summary>The bubble over a tapped lantern: what it gives, what it costs, and the button that learns it.</summary>
public sealed class UITalentDetailWindow : Component, IClickable
{
    [Authored]
    public Label talentName = null!,
        talentDescription = null!,
        costItemCount = null!;

    /// <summary>Stands in the button's place and says why there is none.</summary>
    [Authored]
    public Label statusText = null!;

    [Authored]
    public Image costItemIcon = null!;

    [Authored]
    public MyButton unlockButton = null!;

    /// <summary>
    /// Set by Show before the bubble appears; the button's handler works on this link and not on
    /// the cell, which the list may have reused since.
    /// </summary>
    private UITalentModel.UITalentCellData link = null!;

    /// <summary>
    /// A cell without data leaves the bubble as it was. Otherwise everything is rewritten, as the
    /// one bubble serves every lantern.
    /// </summary>
    public void Show(UITalentCell cell)
    {
        if (cell.CellData is null)
            return;
        link = cell.CellData;
        Node.Active = true;
        // Taken once, so the bubble does not follow a scrolling list. The tree therefore glides
        // first and shows it on arrival, and closes it when scrolling changes.
        Transform.Position = cell.Transform.Position;
        talentName.Text = Localization.GetConfigString(link.skillDefine.LocalSkillName);
        talentDescription.Text = Localization.GetConfigString(link.skillDefine.LocalSkillDes);
        costItemIcon.Sprite = ItemTool.GetSpriteByItemID(link.price.ItemID);
        costItemCount.Text = $"x {ConvertTokenTools.ConverToString((int)link.price.ItemNumber)}";
        (unlockButton.Node.Active, statusText.Node.Active) = (link.CanLearn, !link.CanLearn);
        // The first match wins. With talent 4 learned last and the chapters cleared, talent 3
        // reads as learned and talent 7 as not next. For talent 5 a text is set as well, but stays
        // hidden behind the button.
        statusText.Text =
            link.HasLearned ? Localization.Get("Talent/Learned")
            : link.IsChapterCleared ? Localization.Get("Talent/NotNext")
            : Localization.Format("Talent/NeedsChapter", link.chapterNeed);
    }

    public void Close() => Node.Active = false;

    // Taken here, so that the page does not close the bubble.
    public void OnPointerClick(PointerEvent pointer) { }

    protected override void OnCreate() => UIUtils.ButtonAddListener(unlockButton, OnUnlockBtnClicked);

    private void OnUnlockBtnClicked()
    {
        // The holding is read at the tap, since it may have changed while the bubble was open.
        var (price, held) = (link.price, SystemControl.Get<PropertySystem>().GetItem(link.price.ItemID));
        // Holding exactly the price is enough. The subtraction runs only when less is held, so it
        // cannot drop below zero: a price of 500 with 320 held reports 180 missing.
        if (held < price.ItemNumber)
            UIManager.Instance.ShowUIForms(
                link.isEvolution ? nameof(UILackEmblem) : nameof(UILackGold),
                ItemData.Of(price.ItemID, price.ItemNumber - held)
            );
        else if (link.isEvolution)
            NetWorkRequest.RequestTalentEvolution();
        else
            NetWorkRequest.RequestTalentUpgrade();
        // Closes after a request and after a shortage alike. The road is redrawn later, through
        // the page's OnResTalentLevelUp.
        Close();
    }
}
