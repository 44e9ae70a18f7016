/*
 * Holds the design tables of a TableConfig, one field per table, each with the number under which
 * the table file stores it. The fields are found through RecordLayout, which is how Clear empties
 * them and GetBuildID digests their columns. A KeyedTable is a List that also has an index by key,
 * filled by BuildIndexes after reading and used by the matching Get method; a plain List keeps
 * only the rows in order. The fields are readonly, so Clear empties the same list objects that
 * callers may already hold.
 */
namespace VeldrinConfig;

public sealed partial class TableConfig
{
    /// <summary>
    /// A plain list: repeated values are not rejected by an index, and a row is found by searching.
    /// </summary>
    [Column(0)]
    public readonly List<AchievementsDefine> Achievements = [];

    /// <summary>
    /// Two rows with the same AdType make BuildIndex throw InvalidDataException, so a repeated key
    /// fails the whole load.
    /// </summary>
    [Column(1)]
    public readonly KeyedTable<AdType, AdDefine> Ad = [];

    [Column(2)]
    public readonly KeyedTable<int, AudioConfigDefine> AudioConfig = [];

    [Column(3)]
    public readonly List<BossDefine> Boss = [];

    [Column(4)]
    public readonly KeyedTable<int, BoxSetDefine> BoxSet = [];

    [Column(5)]
    public readonly KeyedTable<int, ChapterInfoDefine> ChapterInfo = [];

    [Column(6)]
    public readonly KeyedTable<DescriptionType, DescriptionDefine> Description = [];

    [Column(7)]
    public readonly KeyedTable<int, EnemyDefine> Enemy = [];

    [Column(8)]
    public readonly List<EquipLocationLevelDefine> EquipLocationLevel = [];

    /// <summary>
    /// Shares its key type with MazeRoleRate, yet each table object has an index of its own, so
    /// Epic can have one row in each.
    /// </summary>
    [Column(9)]
    public readonly KeyedTable<EquipQualityType, EquipQualityDefine> EquipQuality = [];

    [Column(10)]
    public readonly KeyedTable<AttributeType, EquipQualityGrowInfoDefine> EquipQualityGrowInfo = [];

    [Column(11)]
    public readonly List<EquipSetDefine> EquipSet = [];

    [Column(12)]
    public readonly KeyedTable<int, EquipShopDefine> EquipShop = [];

    [Column(13)]
    public readonly KeyedTable<int, EquipTypeDefine> EquipType = [];

    [Column(14)]
    public readonly KeyedTable<FXType, FXEffectConfigDefine> FXEffectConfig = [];

    [Column(15)]
    public readonly KeyedTable<GeneralType, GeneralDefine> General = [];

    [Column(16)]
    public readonly KeyedTable<int, HeadImageDefine> HeadImage = [];

    [Column(17)]
    public readonly List<HeroAwakeDefine> HeroAwake = [];

    [Column(18)]
    public readonly KeyedTable<int, HeroCharactersDefine> HeroCharacters = [];

    /// <summary>
    /// Not indexed, unlike HeroLevelInStage, whose level must be unique.
    /// </summary>
    [Column(19)]
    public readonly List<HeroLevelDefine> HeroLevel = [];

    [Column(20)]
    public readonly KeyedTable<int, HeroLevelInStageDefine> HeroLevelInStage = [];

    [Column(21)]
    public readonly KeyedTable<int, HighGrowthFundDefine> HighGrowthFund = [];

    [Column(22)]
    public readonly KeyedTable<int, ItemDefine> Item = [];

    [Column(23)]
    public readonly List<ItemSetDefine> ItemSet = [];

    /// <summary>
    /// No Get method covers this list; a text has to be searched for or indexed by its user.
    /// </summary>
    [Column(24)]
    public readonly List<LocalizationDefine> Localization = [];

    [Column(25)]
    public readonly KeyedTable<int, LootOnlyInCombatDefine> LootOnlyInCombat = [];

    [Column(26)]
    public readonly KeyedTable<int, MapObjectDefine> MapObject = [];

    [Column(27)]
    public readonly List<MapTapeDefine> MapTape = [];

    [Column(28)]
    public readonly KeyedTable<EquipQualityType, MazeRoleRateDefine> MazeRoleRate = [];

    [Column(29)]
    public readonly KeyedTable<int, NormalGrowthFundDefine> NormalGrowthFund = [];

    [Column(30)]
    public readonly KeyedTable<NPCType, NPCDefine> NPC = [];

    [Column(31)]
    public readonly KeyedTable<int, OfflineDefine> Offline = [];

    [Column(32)]
    public readonly List<RandomNameDefine> RandomName = [];

    [Column(33)]
    public readonly KeyedTable<int, RedDotDefine> RedDot = [];

    [Column(34)]
    public readonly KeyedTable<int, RetailSkilslDefine> RetailSkilsl = [];

    [Column(35)]
    public readonly KeyedTable<int, ShopDefine> Shop = [];

    /// <summary>
    /// The uint keys go into the dictionary of ints by their bits. Each uint maps to a different
    /// int, so two different days cannot collide.
    /// </summary>
    [Column(36)]
    public readonly KeyedTable<uint, SignInConfigDefine> SignInConfig = [];

    [Column(37)]
    public readonly KeyedTable<int, SkillDefine> Skill = [];

    [Column(38)]
    public readonly List<SkillLevelDefine> SkillLevel = [];

    [Column(39)]
    public readonly KeyedTable<int, SkillSeriesInChapterDefine> SkillSeriesInChapter = [];

    [Column(40)]
    public readonly KeyedTable<SkillSeries, SkillSeriesInfoDefine> SkillSeriesInfo = [];

    [Column(41)]
    public readonly List<SpecialChallengeDefine> SpecialChallenge = [];

    [Column(42)]
    public readonly KeyedTable<SpecialChapterType, SpecialChapterInfoDefine> SpecialChapterInfo = [];

    [Column(43)]
    public readonly KeyedTable<int, SpineChangeSkinDefine> SpineChangeSkin = [];

    [Column(44)]
    public readonly List<StageChapterChallengeInfoDefine> StageChapterChallengeInfo = [];

    [Column(45)]
    public readonly KeyedTable<int, StageDiamondInfoDefine> StageDiamondInfo = [];

    [Column(46)]
    public readonly KeyedTable<int, StageGoldInfoDefine> StageGoldInfo = [];

    [Column(47)]
    public readonly List<StageHeroPartInfoDefine> StageHeroPartInfo = [];

    [Column(48)]
    public readonly List<StageInfoDefine> StageInfo = [];

    [Column(49)]
    public readonly List<StageRandomPoolDefine> StageRandomPool = [];

    [Column(50)]
    public readonly KeyedTable<int, SubscriptionShopDefine> SubscriptionShop = [];

    [Column(51)]
    public readonly KeyedTable<int, SummonedInStageDefine> SummonedInStage = [];

    [Column(52)]
    public readonly KeyedTable<int, TalentDefine> Talent = [];

    [Column(53)]
    public readonly KeyedTable<int, TalentEvolutionDefine> TalentEvolution = [];

    [Column(54)]
    public readonly List<TaskConfigDefine> TaskConfig = [];

    [Column(55)]
    public readonly List<TaskRewardsDefine> TaskRewards = [];

    [Column(56)]
    public readonly KeyedTable<int, ThiefDefine> Thief = [];

    [Column(57)]
    public readonly KeyedTable<int, UIBeginnerGuideDefine> UIBeginnerGuide = [];

    /// <summary>
    /// A string fits no 32-bit index, so its own dictionary is made when BuildIndex meets the first
    /// row. Names that differ only in case count as two keys, and a null name throws there.
    /// </summary>
    [Column(58)]
    public readonly KeyedTable<string, UIStoreDataDefine> UIStoreData = [];

    [Column(59)]
    public readonly KeyedTable<int, UIStoreGoodsDataDefine> UIStoreGoodsData = [];

    /// <summary>
    /// A further table can take 61. Numbers must differ and lie in 0 to 65535, but gaps are
    /// allowed; ColumnNumbering reports a number that is already in use as an error.
    /// </summary>
    [Column(60)]
    public readonly KeyedTable<int, UIUnlockTipDefine> UIUnlockTip = [];
}
