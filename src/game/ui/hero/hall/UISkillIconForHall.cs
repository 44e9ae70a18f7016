/// <summary>One place of the arrangement. A tap shows its skill and the skills that could move here.</summary>
public class UISkillIconForHall : UISkillIconBase, IClickable
{
    [Authored]
    public Image skillIcon = null!;

    [Authored]
    public Label lvlTxt = null!;

    /// <summary>0 leaves the place blank.</summary>
    public override void SetData(int id)
    {
        skillID = id;
        var skill = id == 0 ? null : SkillDefine;
        skillIcon.Enabled = skill is not null;
        if (skill is not null)
            skillIcon.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(skill.iconSpritePrefab);
        UISkillInfoInHall.ShowLevelBadge(lvlTxt, skill?.Level ?? 0);
    }

    public override void ClearData() => SetData(0);

    public void OnPointerClick(PointerEvent pointer)
    {
        // A place tapped while the hall fades would open a move list that outlives the hall, and its move would
        // never be saved.
        if (skillID != 0 && Node.GetInParents<UIBase>() is not { isClosing: true })
            OnTapped();
    }

    protected virtual void OnTapped()
    {
        SkillHallController.Instance.ShowSkillDetailInfo(this);
        SkillHallController.Instance.ShowCardList(this);
    }
}

/// <summary>A place in the level-up area, where nothing moves.</summary>
public sealed class UISkillIconForUpgrade : UISkillIconForHall
{
    protected override void OnTapped() => SkillUpgradeController.Instance.ShowSkillDetailInfo(this);
}
