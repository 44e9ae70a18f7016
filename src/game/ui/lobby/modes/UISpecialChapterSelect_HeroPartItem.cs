/*
 * Fills one slot of the hero picker from an offer, and reports whether it could. The hero comes
 * from the character table and the shard count from the row for the offered difficulty, matched on
 * the hero's quality. A tap on the slot goes to the owning window, which sets the check marks of
 * all its slots and later reads HeroID and stage from the chosen one to send the request.
 */
using protoDef;

/// <summary>One offered hero, with the difficulty and the shards to be won.</summary>
public sealed class UISpecialChapterSelect_HeroPartItem : Component
{
    [Authored]
    public MyButton startButton = null!;

    [Authored]
    public Node checkMark = null!;

    [Authored]
    public Image headImg = null!,
        rewardImg = null!,
        qualityImage = null!,
        lightImage = null!;

    [Authored]
    public Label heroNameText = null!,
        stageText = null!,
        rewardCount = null!,
        qualityText = null!;

    /// <summary>By quality.</summary>
    [Authored]
    public Color[] colors = [],
        lights = [];

    public int HeroID { get; private set; }
    public int stage { get; private set; }

    /// <summary>False, and still hidden, for a hero or a difficulty that the tables do not know.</summary>
    public bool Init(MazeHeroInfo offer, UISpecialChapterSelect_HeroPart view)
    {
        var tables = ConfigHelper.tableConfig;
        var hero = tables.GetHeroCharactersByID((int)offer.RoleId);
        // The first row of that difficulty that has any counts; rows with an empty list are passed
        // over.
        var prizes = tables.StageHeroPartInfo.Find(row =>
            row.Difficulty == offer.Stage && row.DropRewardsCount.Count > 0
        );
        // Leaves before anything is written. The window hid the slot beforehand, so it stays
        // hidden and free for the next offer.
        if (hero is null || prizes is null)
            return false;

        (HeroID, stage) = (hero.ID, (int)offer.Stage);
        var quality = hero.QualityType;
        heroNameText.Text = Localization.GetConfigString(hero.LocalName);
        qualityText.Text = Localization.Get($"EquipQuality/{quality}");
        stageText.Text = $"{stage}";
        // A difficulty with no drop for this quality shows 0 and the hero is still offered.
        rewardCount.Text = $"{prizes.DropRewardsCount.Find(drop => drop.Quality == quality)?.Count ?? 0}";
        rewardImg.Sprite = ItemTool.GetSpriteByItemID(hero.Shard);
        headImg.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(hero.HeadImage);
        // The quality's number is the index into both colour lists, so each needs an entry up to
        // the highest quality: a quality numbered 3 needs at least four.
        qualityText.Color = qualityImage.Color = colors[(int)quality];
        lightImage.Color = lights[(int)quality];
        UIUtils.ButtonAddListener(startButton, () => view.OnItemBeClicked(this));
        // Clears a mark left from an earlier showing, since the window starts each refresh with
        // nothing chosen.
        Toggle(false);
        Node.Active = true;
        return true;
    }

    public void Toggle(bool chosen) => checkMark.Active = chosen;

    public void HideSelf() => Node.Active = false;
}
