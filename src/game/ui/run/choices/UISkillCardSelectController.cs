// TODO: the whole class
public sealed class UISkillCardSelectController : BaseController<UISkillCardSelectController>
{
    public void ShowSkillCard(CardShowInfo info) { }

    public IEnumerator<Wait> ieWaitForSkillSelect()
    {
        yield break;
    }

    public void OnQuitGame() { }

    public enum ShowType
    {
        None,
        Angel,
        Devil,
        LevelUp,
        Trader,
        Gambler,
        Master,
        TurntableForSkill,
    }
}
