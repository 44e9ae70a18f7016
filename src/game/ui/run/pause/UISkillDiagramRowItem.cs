/// <summary>One series of the skill diagram, with its cards.</summary>
public sealed class UISkillDiagramRowItem : Component
{
    [Authored]
    public UISkillCard uiSkillCardEntity = null!;

    [Authored]
    public Image skillSeriesIcon = null!;

    [Authored]
    public Transform cardsRoot = null!;

    public void Init(SkillSeries skillSeries, List<SkillCardInfo> skillCardInfos)
    {
        // UISkillDiagram copies a template that it has switched off, so the copy has to switch
        // itself on.
        Node.Active = true;
        skillSeriesIcon.Sprite = SkillPictures.SeriesIcon(skillSeries);
        skillCardInfos.ForEach(CreateSkillCard);
    }

    /// <summary>
    /// Adds to cardsRoot without clearing it, so a second Init on the same row would show its cards
    /// twice.
    /// </summary>
    private void CreateSkillCard(SkillCardInfo card) => Node.Instantiate(uiSkillCardEntity, cardsRoot.Node).Init(card);
}
