// TODO: the whole class
public sealed class CardShowInfo
{
    public int cardCount;
    public int fixSkillID;
    public bool needFinalSkill;
    public NPCBase? npcBase;
    public UISkillCardSelectController.ShowType showType;
    public bool multipleSelect,
        banFinalSkill;
}
