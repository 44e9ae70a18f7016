/// <summary>What the design tables and the player's holdings say of a hero's next step.</summary>
public static class HeroRows
{
    private static PropertySystem Items => SystemControl.Get<PropertySystem>();

    public static HeroLevelDefine? LevelRow(int heroID, int level) =>
        ConfigHelper.tableConfig.HeroLevel.Find(row => row.ID == heroID && row.Level == level);

    extension(HeroInfo hero)
    {
        /// <summary>0 while the hero is locked.</summary>
        public int Level => (int)(hero.serverRoleInfo?.Level ?? 0);

        public int AwakeLevel => (int)(hero.serverRoleInfo?.AwakeLevel ?? 0);

        /// <summary>The highest level before the next awakening.</summary>
        public int LevelCap => hero.AwakeRow(hero.AwakeLevel)?.MaxLevel ?? hero.MaxLvl;

        public string LevelText => Localization.Format("RoleInfo/Level", hero.Level, hero.LevelCap);

        public ulong Shards => Items.GetItem(hero.ShardID);

        /// <summary>Gold, then the material: of the awakening if one is due, else of the next level. Null at the end.</summary>
        public List<RewardItem>? NextPrice =>
            hero.isAwake
                ? hero.AwakeRow(hero.AwakeLevel + 1)?.Consume
                : LevelRow(hero.HeroID, hero.Level + 1)?.LevelUpConsume;

        public bool CanUnlock => !hero.Unlock && hero.Shards >= (ulong)hero.HeroDefine.UnlockConsumePuzzle;

        /// <summary>Its next level or awakening can be paid.</summary>
        public bool CanRaise => hero is { Unlock: true, NextPrice: { } price } && Items.CheckItem(price);

        private HeroAwakeDefine? AwakeRow(int awakeLevel) =>
            ConfigHelper.tableConfig.HeroAwake.Find(row => row.HeroID == hero.HeroID && row.AwakeLevel == awakeLevel);
    }
}
