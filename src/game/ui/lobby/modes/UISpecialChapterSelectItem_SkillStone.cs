/*
 * Adds a list of boss drops to the ordinary chapter item. Init lets the base class fill the common
 * labels, then picks the bosses from the random stage pool and hands each one's drops to a reward
 * item, which draws them as pairs of icon and count. Reward items and icons are fixed in number:
 * spare ones are hidden, and bosses or drops beyond them are not shown.
 */
using protoDef;

/// <summary>The skill-stone chapter, which also lists what each of its bosses drops.</summary>
public sealed class UISpecialChapterSelectItem_SkillStone : UISpecialChapterSelectItem
{
    [Authored]
    public UISpecialChapterSelectItem_SkillStone_RewardItem[] rewardItems = [];

    public override void Init(SpecialChapterInfoDefine row, bool unlock, MazeSpecialInfo entry)
    {
        base.Init(row, unlock, entry);
        var pool = ConfigHelper.tableConfig.StageRandomPool;
        // Takes only the leading rows that share the first row's chapter: chapters 1, 1, 2, 1 give
        // the first two. An empty pool is fine, as pool[0] is read only once there is a row to
        // test.
        var bosses = pool.TakeWhile(stage => stage.Chapter == pool[0].Chapter)
            .Where(stage => stage.DropRewards.Count > 0)
            .ToList();
        foreach (var (index, item) in rewardItems.Index())
        {
            item.Node.Active = index < bosses.Count;
            // The number counts only stages with drops, so it runs from 1 without gaps even where
            // a stage was left out.
            if (index < bosses.Count)
                item.SetData($"{Localization.Get("Boss")}{index + 1}", bosses[index].DropRewards);
        }
    }
}

/// <summary>The least that one boss drops.</summary>
public sealed class UISpecialChapterSelectItem_SkillStone_RewardItem : Component
{
    [Authored]
    public Label titleText = null!;

    [Authored]
    public Image[] rewardImgs = [];

    [Authored]
    public Label[] rewardCountTexts = [];

    public void SetData(string title, List<RangeItem> drops)
    {
        titleText.Text = title;
        for (var i = 0; i < rewardImgs.Length; i++)
        {
            // Icon and count share an index, so rewardCountTexts must be at least as long as
            // rewardImgs. With three icons and two drops, the third pair is hidden.
            rewardImgs[i].Node.Active = rewardCountTexts[i].Node.Active = i < drops.Count;
            if (i >= drops.Count)
                continue;
            rewardImgs[i].Sprite = ItemTool.GetSpriteByItemID(drops[i].ItemID);
            rewardCountTexts[i].Text = $"x{drops[i].Min}";
        }
    }
}
