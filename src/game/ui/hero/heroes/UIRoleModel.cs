/// <summary>The heroes' values by level, and the three badges: one can be unlocked, levelled up, awakened.</summary>
public sealed class UIRoleModel : BaseModel
{
    private readonly string unlockHeroFullPath = MenuController.Instance.AddDotPath(ModuleType.UnlockRole);
    private readonly string upgradeHeroFullPath = MenuController.Instance.AddDotPath(ModuleType.UpgradeRole);
    private readonly string awakeHeroFullPath = MenuController.Instance.AddDotPath(ModuleType.RoleAwake);
    /// <summary>
    /// Held by reference, so each check sees the heroes that are in the list at that moment.
    /// </summary>
    private readonly List<HeroInfo> heroes;

    /// <param name="heroes">The controller's live list.</param>
    public UIRoleModel(List<HeroInfo> heroes)
    {
        this.heroes = heroes;
        // Shards recheck unlocking and awakening, material rechecks levelling, and gold rechecks
        // awakening and levelling. A change that raises none of these events needs CheckAllDots or
        // a single check called from outside.
        EventCenter.AddListener(EventMsgType.HeroShardsChange, CheckUnlockDot);
        EventCenter.AddListener(EventMsgType.HeroShardsChange, CheckAwakeDot);
        EventCenter.AddListener(EventMsgType.MaterialChange, CheckUpgradeDot);
        EventCenter.AddListener(EventMsgType.GoldChange, CheckAwakeDot);
        EventCenter.AddListener(EventMsgType.GoldChange, CheckUpgradeDot);
    }

    /// <summary>
    /// A level without a row gives 0 instead of failing, so 0 can mean that the table has no such
    /// hero or level.
    /// </summary>
    public int GetRoleAttackByIDAndLv(int heroID, int level) => HeroRows.LevelRow(heroID, level)?.Atk ?? 0;

    public int GetRoleHpByIDAndLv(int heroID, int level) => HeroRows.LevelRow(heroID, level)?.Hp ?? 0;

    /// <summary>
    /// Counts the hero's rows, which equals the highest level only while the table has one row per
    /// level from 1 up: rows 1 to 60 give 60. An unknown hero gives 0.
    /// </summary>
    public int GetMaxLvByRoleID(int heroID) => ConfigHelper.tableConfig.HeroLevel.Count(row => row.ID == heroID);

    public void CheckAllDots()
    {
        CheckUnlockDot();
        CheckAwakeDot();
        CheckUpgradeDot();
    }

    public void CheckUnlockDot() => Light(unlockHeroFullPath, hero => hero.CanUnlock);

    public void CheckAwakeDot() => Light(awakeHeroFullPath, RoleController.Instance.CheckRoleAwake);

    /// <summary>
    /// While isAwake is set, the upgrade view offers awakening in place of levelling, so such a
    /// hero is left out here even if CanRaise holds.
    /// </summary>
    public void CheckUpgradeDot() => Light(upgradeHeroFullPath, hero => !hero.isAwake && hero.CanRaise);

    /// <summary>
    /// One qualifying hero is enough. With none, or with an empty list, false is passed on, so the
    /// same call also puts the badge out.
    /// </summary>
    private void Light(string path, Predicate<HeroInfo> qualifies) =>
        RedDotController.Instance.Light(path, heroes.Exists(qualifies));
}
