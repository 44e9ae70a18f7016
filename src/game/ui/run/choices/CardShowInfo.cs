/// <summary>A request for a choice window, which the window receives as its data.</summary>
public sealed class CardShowInfo
{
    [Authored]
    public int cardCount;

    /// <summary>A skill whose card goes in front of the drawn ones; 0 for none.</summary>
    [Authored]
    public int fixSkillID;

    /// <summary>The character who makes the offer, if one does.</summary>
    public NPCBase? npcBase;

    [Authored]
    public bool needFinalSkill;

    [Authored]
    public bool multipleSelect;

    [Authored]
    public bool banFinalSkill;

    [Authored]
    public UISkillCardSelectController.ShowType showType;
}
