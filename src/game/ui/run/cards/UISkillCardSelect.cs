/// <summary>Offers a few cards of the run's pool, of which the player takes one.</summary>
public class UISkillCardSelect : ChoiceWindow
{
    private const float FirstCardSeconds = 0.1f;
    private const float CardGap = 0.07f;

    [Authored]
    public UISkillCard cardEntity = null!;

    [Authored]
    public Transform cardsRoot = null!;

    [Authored]
    public int maxCardCount = 4;

    /// <summary>The skill that is offered when the pool has nothing to give.</summary>
    [Authored]
    public int skillDataWhenNoCardID;

    [Authored]
    public UISkillCardGroup? SkillCardGroup;

    protected readonly List<UISkillCard> cardList = [];

    /// <summary>The offer, which is empty while the stand-in card is shown.</summary>
    protected List<SkillCardInfo> skillsData = [];

    private SkillCardInfo skillDataWhenNoCard = null!;

    /// <summary>
    /// The cast requires the window to be opened with a CardShowInfo. It stays available after
    /// opening, so a redraw repeats the same request.
    /// </summary>
    protected CardShowInfo cardShowCommandInfo => (CardShowInfo)data!;

    public override void SetViewToControl() => UISkillCardSelectController.Instance.view = this;

    public override void Refresh()
    {
        base.Refresh();
        Draw(cardShowCommandInfo.banFinalSkill);
        SkillCardGroup?.InitData();
        SkillCardGroup?.Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The template only serves to be copied and is never dealt itself.
        cardEntity.Hide();
        skillDataWhenNoCard = SkillPictures.LooseCard(skillDataWhenNoCardID);
        for (var i = 0; i < maxCardCount; i++)
            cardList.Add(Node.Instantiate(cardEntity, cardsRoot.Node));
    }

    /// <summary>
    /// Runs after the window has let go of the run and before the next waiting request opens.
    /// </summary>
    protected override void OnResumed() => UIInStageExpBar.TryGetInstance()?.ContinueLevelUp();

    protected void Draw(bool banFinalSkill)
    {
        var (request, pool) = (cardShowCommandInfo, SkillCardManager.Instance);
        var drawn = pool.GetRandomCardFromPool(request.cardCount, request.needFinalSkill, banFinalSkill);
        // The fixed card comes on top of the drawn ones: three drawn and one fixed make four,
        // which just fills the default four slots. A skill that the pool does not hold gets a
        // loose card instead.
        if (request.fixSkillID > 0)
            drawn?.Insert(0, pool.GetSkillCard(request.fixSkillID) ?? SkillPictures.LooseCard(request.fixSkillID));
        skillsData = drawn ?? [];
        UpdateSkillCards();
    }

    protected virtual void OnSkillCardBeSelected(UISkillCard card) => ResolveSelect(card);

    /// <summary>The card has been taken; called once for each showing.</summary>
    protected virtual void OnTaken() { }

    private void UpdateSkillCards()
    {
        cardList.ForEach(static slot => slot.Hide());
        if (skillsData.Count == 0)
            cardList[0].Init(skillDataWhenNoCard, ResolveSelect);
        foreach (var (slot, card) in cardList.Zip(skillsData))
            slot.Init(card, OnSkillCardBeSelected, StageController.Current.showSkillSeries);
        // The cards turn up from first to last, starting after 0.1, 0.17, 0.24 and 0.31 seconds.
        foreach (var (index, slot) in cardList.Index())
            slot.TurnUp(FirstCardSeconds + index * CardGap);
    }

    /// <summary>
    /// The skill is granted at once and only the closing waits for the bounce. TryChoose comes
    /// first, so a second press during the bounce grants nothing.
    /// </summary>
    private void ResolveSelect(UISkillCard card)
    {
        if (!TryChoose())
            return;
        Grant(card.skillCardInfo);
        OnTaken();
        StartRoutine(ieDelayResolveSelect(card));
    }

    private IEnumerator<Wait> ieDelayResolveSelect(UISkillCard card)
    {
        yield return Wait.For(card.DoScaleAnimate());
        Finish();
    }
}
