/// <summary>Offers cards of which the player ticks several and takes them together.</summary>
public sealed class UISkillCardSelectMultiple : UISkillCardSelect
{
    [Authored]
    public MyButton resolveSelectBtn = null!;

    /// <summary>
    /// Must be at least 1, since Required uses it as the upper bound of a clamp that starts at 1.
    /// </summary>
    [Authored]
    public int needSelectedCount;

    [Authored]
    public Label currentSelectedCountText = null!;

    /// <summary>
    /// The ticked slots in the order of ticking, which is also the order in which they are granted.
    /// </summary>
    private readonly List<UISkillCard> currentSelectedCards = [];

    // A short offer asks for no more than it shows.
    private int Required => Math.Clamp(Math.Min(skillsData.Count, maxCardCount), 1, needSelectedCount);

    public override void Refresh()
    {
        // The slots are reused, so old ticks must go before the base deals new cards. The count is
        // shown afterwards, because Required depends on the new offer.
        currentSelectedCards.Clear();
        base.Refresh();
        UpdateCurrentSelectedCount();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(resolveSelectBtn, OnResolveSelectBtnClicked);
    }

    protected override void OnSkillCardBeSelected(UISkillCard card)
    {
        if (hasDone)
            return;
        // Remove succeeds only for a card that was ticked, so a second press unticks it. Once
        // enough are ticked, pressing another does nothing until one is released.
        if (currentSelectedCards.Remove(card))
        {
            card.UnSelect();
        }
        else if (currentSelectedCards.Count < Required)
        {
            card.BeSelected();
            currentSelectedCards.Add(card);
        }
        UpdateCurrentSelectedCount();
    }

    private void UpdateCurrentSelectedCount()
    {
        currentSelectedCountText.Text = $"{currentSelectedCards.Count}/{Required}";
        resolveSelectBtn.Interactable = currentSelectedCards.Count == Required;
    }

    private void OnResolveSelectBtnClicked()
    {
        if (!TryChoose())
            return;
        currentSelectedCards.ForEach(static card => Grant(card.skillCardInfo));
        CloseUIBase();
    }
}
