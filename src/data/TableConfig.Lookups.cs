/*
 * Finds one design row by its table's key, with a typed method for each keyed table. Each method
 * hands its table, the key and the caller's fallback to Find, which asks the table's index and
 * returns the row, else the fallback, else null. A null result also raises TableLogger with the
 * name of the method called here, since Find takes it from CallerMemberName. The indexes are
 * filled by BuildIndexes after the tables are read, so rows added to a table later stay unfound
 * until it runs again.
 */
namespace VeldrinConfig;

public sealed partial class TableConfig
{
    /// <summary>
    /// With no row for AdType.Reborn and no fallback, this returns null and logs a text that starts
    /// with "GetAdByAdType failed" and ends in "Reborn"; given a fallback, it returns that and logs
    /// nothing.
    /// </summary>
    public AdDefine? GetAdByAdType(AdType key, AdDefine? fallback = null) => Find(Ad, key, fallback);

    public AudioConfigDefine? GetAudioConfigByID(int key, AudioConfigDefine? fallback = null) =>
        Find(AudioConfig, key, fallback);

    public BoxSetDefine? GetBoxSetBySetID(int key, BoxSetDefine? fallback = null) => Find(BoxSet, key, fallback);

    public ChapterInfoDefine? GetChapterInfoByChapter(int key, ChapterInfoDefine? fallback = null) =>
        Find(ChapterInfo, key, fallback);

    /// <summary>
    /// BuildTower is 0 here but 1 in FXType; the typed key keeps the two numberings apart.
    /// </summary>
    public DescriptionDefine? GetDescriptionByDescriptionType(
        DescriptionType key,
        DescriptionDefine? fallback = null
    ) => Find(Description, key, fallback);

    public EnemyDefine? GetEnemyByEnemyID(int key, EnemyDefine? fallback = null) => Find(Enemy, key, fallback);

    /// <summary>
    /// The index is probed with the enum's number, so Epic looks for 3.
    /// </summary>
    public EquipQualityDefine? GetEquipQualityByQuality(EquipQualityType key, EquipQualityDefine? fallback = null) =>
        Find(EquipQuality, key, fallback);

    public EquipQualityGrowInfoDefine? GetEquipQualityGrowInfoByBaseAttributeType(
        AttributeType key,
        EquipQualityGrowInfoDefine? fallback = null
    ) => Find(EquipQualityGrowInfo, key, fallback);

    public EquipShopDefine? GetEquipShopByIndex(int key, EquipShopDefine? fallback = null) =>
        Find(EquipShop, key, fallback);

    public EquipTypeDefine? GetEquipTypeByType(int key, EquipTypeDefine? fallback = null) =>
        Find(EquipType, key, fallback);

    public FXEffectConfigDefine? GetFXEffectConfigByFX_Type(FXType key, FXEffectConfigDefine? fallback = null) =>
        Find(FXEffectConfig, key, fallback);

    public GeneralDefine? GetGeneralByGeneral_Type(GeneralType key, GeneralDefine? fallback = null) =>
        Find(General, key, fallback);

    public HeadImageDefine? GetHeadImageByID(int key, HeadImageDefine? fallback = null) =>
        Find(HeadImage, key, fallback);

    public HeroCharactersDefine? GetHeroCharactersByID(int key, HeroCharactersDefine? fallback = null) =>
        Find(HeroCharacters, key, fallback);

    /// <summary>
    /// Matches the level exactly: one past the last row gives the fallback or null, not the nearest
    /// row.
    /// </summary>
    public HeroLevelInStageDefine? GetHeroLevelInStageByLevel(int key, HeroLevelInStageDefine? fallback = null) =>
        Find(HeroLevelInStage, key, fallback);

    /// <summary>
    /// This table and NormalGrowthFund have separate indexes, so the same ID can stand in both and
    /// lead to different rows.
    /// </summary>
    public HighGrowthFundDefine? GetHighGrowthFundByID(int key, HighGrowthFundDefine? fallback = null) =>
        Find(HighGrowthFund, key, fallback);

    /// <summary>
    /// A key of 0 gets no special treatment: unless a row has that id or a fallback is given,
    /// looking it up logs a failure.
    /// </summary>
    public ItemDefine? GetItemById(int key, ItemDefine? fallback = null) => Find(Item, key, fallback);

    public LootOnlyInCombatDefine? GetLootOnlyInCombatById(int key, LootOnlyInCombatDefine? fallback = null) =>
        Find(LootOnlyInCombat, key, fallback);

    public MapObjectDefine? GetMapObjectByID(int key, MapObjectDefine? fallback = null) =>
        Find(MapObject, key, fallback);

    public MazeRoleRateDefine? GetMazeRoleRateByQuality(EquipQualityType key, MazeRoleRateDefine? fallback = null) =>
        Find(MazeRoleRate, key, fallback);

    public NormalGrowthFundDefine? GetNormalGrowthFundByID(int key, NormalGrowthFundDefine? fallback = null) =>
        Find(NormalGrowthFund, key, fallback);

    public NPCDefine? GetNPCByID(NPCType key, NPCDefine? fallback = null) => Find(NPC, key, fallback);

    public OfflineDefine? GetOfflineByChapter(int key, OfflineDefine? fallback = null) => Find(Offline, key, fallback);

    public RedDotDefine? GetRedDotBymoduleID(int key, RedDotDefine? fallback = null) => Find(RedDot, key, fallback);

    public RetailSkilslDefine? GetRetailSkilslBySkillID(int key, RetailSkilslDefine? fallback = null) =>
        Find(RetailSkilsl, key, fallback);

    public ShopDefine? GetShopByShopIndex(int key, ShopDefine? fallback = null) => Find(Shop, key, fallback);

    /// <summary>
    /// The uint key is reinterpreted by its 32 bits, not range-checked: 3000000000 becomes
    /// -1294967296 both when the index is built and here, so it still matches.
    /// </summary>
    public SignInConfigDefine? GetSignInConfigByDay(uint key, SignInConfigDefine? fallback = null) =>
        Find(SignInConfig, key, fallback);

    /// <summary>
    /// Gives the Skill row only; SkillLevel is a plain list without a lookup here, so its rows have
    /// to be searched.
    /// </summary>
    public SkillDefine? GetSkillBySkillID(int key, SkillDefine? fallback = null) => Find(Skill, key, fallback);

    public SkillSeriesInChapterDefine? GetSkillSeriesInChapterByChapter(
        int key,
        SkillSeriesInChapterDefine? fallback = null
    ) => Find(SkillSeriesInChapter, key, fallback);

    public SkillSeriesInfoDefine? GetSkillSeriesInfoBySkillSeries(
        SkillSeries key,
        SkillSeriesInfoDefine? fallback = null
    ) => Find(SkillSeriesInfo, key, fallback);

    /// <summary>
    /// The key is the enum, not a text as the method's name suggests: Hero looks for 2.
    /// </summary>
    public SpecialChapterInfoDefine? GetSpecialChapterInfoByChapterName(
        SpecialChapterType key,
        SpecialChapterInfoDefine? fallback = null
    ) => Find(SpecialChapterInfo, key, fallback);

    public SpineChangeSkinDefine? GetSpineChangeSkinByID(int key, SpineChangeSkinDefine? fallback = null) =>
        Find(SpineChangeSkin, key, fallback);

    public StageDiamondInfoDefine? GetStageDiamondInfoByStage(int key, StageDiamondInfoDefine? fallback = null) =>
        Find(StageDiamondInfo, key, fallback);

    public StageGoldInfoDefine? GetStageGoldInfoByStage(int key, StageGoldInfoDefine? fallback = null) =>
        Find(StageGoldInfo, key, fallback);

    public SubscriptionShopDefine? GetSubscriptionShopByIndex(int key, SubscriptionShopDefine? fallback = null) =>
        Find(SubscriptionShop, key, fallback);

    public SummonedInStageDefine? GetSummonedInStageByID(int key, SummonedInStageDefine? fallback = null) =>
        Find(SummonedInStage, key, fallback);

    public TalentDefine? GetTalentByTalentID(int key, TalentDefine? fallback = null) => Find(Talent, key, fallback);

    public TalentEvolutionDefine? GetTalentEvolutionByEvolutionID(int key, TalentEvolutionDefine? fallback = null) =>
        Find(TalentEvolution, key, fallback);

    public ThiefDefine? GetThiefByChapterID(int key, ThiefDefine? fallback = null) => Find(Thief, key, fallback);

    public UIBeginnerGuideDefine? GetUIBeginnerGuideByID(int key, UIBeginnerGuideDefine? fallback = null) =>
        Find(UIBeginnerGuide, key, fallback);

    /// <summary>
    /// The one text key, so it goes through the dictionary of TKey with its default comparer: case
    /// matters. A null key throws once the table has had rows indexed; before that, the result is
    /// the fallback or null.
    /// </summary>
    public UIStoreDataDefine? GetUIStoreDataBySubStoreName(string key, UIStoreDataDefine? fallback = null) =>
        Find(UIStoreData, key, fallback);

    public UIStoreGoodsDataDefine? GetUIStoreGoodsDataByID(int key, UIStoreGoodsDataDefine? fallback = null) =>
        Find(UIStoreGoodsData, key, fallback);

    public UIUnlockTipDefine? GetUIUnlockTipByID(int key, UIUnlockTipDefine? fallback = null) =>
        Find(UIUnlockTip, key, fallback);
}
