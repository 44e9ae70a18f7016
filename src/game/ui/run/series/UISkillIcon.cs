/// <summary>A place of the series grid, which may be locked or out of reach.</summary>
public sealed class UISkillIcon : UISkillIconBase
{
    [Authored]
    public Node? notAvailable,
        lockIcon;

    public bool HasSkill => skillID != 0;

    public void SetIconAvailable(bool available) => notAvailable?.Active = !available;

    public void SetIconUnlock(bool unlock) => lockIcon?.Active = !unlock;

    public override void ClearData()
    {
        base.ClearData();
        SetIconAvailable(true);
        SetIconUnlock(false);
    }
}
