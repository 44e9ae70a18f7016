/// <summary>One skill of a newly opened series.</summary>
public sealed class NewSkillItem : Component
{
    private const float IconScale = 0.7f;

    /// <summary>The emblem of its series.</summary>
    [Authored]
    public Image SkillLevel = null!;

    [Authored]
    public Label SkillName = null!,
        SkillDesc = null!;

    [Authored]
    public Transform AnimationIconRoot = null!;

    /// <summary>
    /// Fills one row of the unlock window. UIUnlockNewSkill switches all its items off before it
    /// calls this, so an item that gets no skill stays hidden.
    /// </summary>
    public void SetData(SkillDefine skill)
    {
        Node.Active = true;
        SkillName.Text = Localization.GetConfigString(skill.LocalSkillName);
        SkillDesc.Text = Localization.GetConfigString(skill.LocalSkillDes);
        SkillLevel.Sprite = SkillPictures.SeriesIcon(skill.DefaultSkillSeries);
        // ShowIcon empties the holder first, so filling the same item again replaces its icon.
        AnimationIconRoot.ShowIcon(skill, IconScale);
    }
}
