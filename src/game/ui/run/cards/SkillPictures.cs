using arko;

/// <summary>The pictures that stand for skills and their series.</summary>
public static class SkillPictures
{
    private const string Backgrounds = "Assets/AssetBundle/Sprite/UI_sprite/";

    public static Sprite? CardBackground(SkillGrade grade) =>
        Assets.LoadAsset<Sprite>(
            Backgrounds
                + grade switch
                {
                    SkillGrade.White => "img_levelup_card_bg_gray.png",
                    SkillGrade.Black => "img_levelup_card_bg.png",
                    SkillGrade.Final => "img_levelup_card_bg_final.png",
                    _ => "img_levelup_card_bg_green.png",
                }
        );

    public static Sprite? SeriesIcon(SkillSeries series) =>
        ConfigHelper.tableConfig.GetSkillSeriesInfoBySkillSeries(series) is { } row
            ? AtlasManager.Instance.LoadSpriteByAtlas(row.Icon)
            : null;

    /// <summary>Makes the skill's animated icon the only child of this holder.</summary>
    /// <remarks>Not pooled: the pool would count the icons of a closed window as free and take them from it.</remarks>
    public static void ShowIcon(this Transform holder, SkillDefine skill, float scale = 1)
    {
        UIUtils.ClearAllChildren(holder);
        if (Assets.InstantiateAssets<Node>(skill.iconAnimationPrefab, holder.Node) is { } icon)
            (icon.Transform.LocalPosition, icon.Transform.LocalScale) = (Vector2.Zero, new Vector2(scale));
    }

    /// <summary>A card of the skill that belongs to no pool.</summary>
    public static SkillCardInfo LooseCard(int skillID)
    {
        var row = ConfigHelper.tableConfig.GetSkillBySkillID(skillID)!;
        return new SkillCardInfo(row, row.DefaultSkillSeries);
    }
}
