// TODO: the whole class
public sealed class CardShowInfo
{
    public int cardCount;
    public bool multipleSelect,
        banFinalSkill;
}
