using protoDef;

/// <summary>One hero as the lobby shows it: its table row and, once owned, the server's record.</summary>
public sealed class HeroInfo
{
    private HeroCharactersDefine _heroDefine = null!;

    public HeroInfo(int heroID) => UpdateHeroInfo(heroID);

    public RoleInfo? serverRoleInfo { get; set; }
    public bool Unlock { get; set; }

    public HeroCharactersDefine HeroDefine => _heroDefine;
    public int HeroID => _heroDefine.ID;
    public EquipQualityType HeroType => _heroDefine.QualityType;
    public string HeroName => _heroDefine.Name;
    public LocalItem LocalName => _heroDefine.LocalName;
    public int ShardID => _heroDefine.Shard;
    public int HeroSkillID => _heroDefine.Skill;
    public int MaxLvl => _heroDefine.MaxLevel;
    public List<int> LvProperty => _heroDefine.LvProperty;
    public List<int> UnlockLvls => _heroDefine.UnlockLvl;
    public AtlasStructure HeadImgPath => _heroDefine.HeadImage;
    public string SpinePath => _heroDefine.SpinePath;

    /// <summary>Whether the hero stands at the level where its next awakening is due.</summary>
    public bool isAwake =>
        serverRoleInfo is { } role
        && ConfigHelper.tableConfig.HeroAwake.Exists(row =>
            row.HeroID == HeroID && row.RequireHeroLevel == role.Level && row.AwakeLevel == role.AwakeLevel + 1
        );

    /// <summary>Ascending, this puts owned heroes first and each group in order of quality.</summary>
    public int SortingWeight => (int)HeroType + (Unlock ? 10 : 100);

    public void UpdateHeroInfo(int heroID)
    {
        _heroDefine =
            ConfigHelper.tableConfig.GetHeroCharactersByID(heroID)
            ?? throw new ArgumentException($"There is no hero {heroID}.");
        Unlock = SystemControl.Get<PlayerSystem>().IsHeroUnlock(heroID, out var role);
        serverRoleInfo = role;
    }
}
