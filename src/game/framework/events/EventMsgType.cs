/// <summary>The notices of <see cref="EventCenter"/>. Those that carry arguments name them.</summary>
public enum EventMsgType
{
    SwitchLanguage,
    OnWoodPileCreated, // the decoy's Transform
    OnWoodPileDestroyed,
    LoadingProgress, // float progress, string status
    GoldChange,
    DiamondChange,
    StaminaChange,
    EmblemChange,
    StaminaNextRecoveryTimeChange,
    MaterialChange,
    HeroShardsChange,
    EquipmentChange,
    HeroCharacterChanged,
    GameInitDone,
    NextDayNotify,
    ClickedEvent, // bool
    BackGroundMove, // bool
    MapUnlock,
    FirstInUIMainScene,
    MazeExit,
    DungeonExit,
    TaskRedPoint,
    BuildTowerRedPoint,
    ChangeHeadImg,
    ClearEquipCompoundFlag,
    ClearEquipCompoundMaterialsFlag,
    TalentUpgrade,
    RoleLevelUp, // uint hero
    RoleAwaken, // uint hero
    SignIn,
    CompleteDailyTask, // int task type
    AdsPlayFailed, // AdsType
    SubscriptionNormalCard,
    SubscriptionHighCard,
    NoSubscriptionNormalCard,
    NoSubscriptionHighCard,
    OnSkillsRespondRefresh,
    OnSkillSelectChanged, // int skill
    OnSkillStoneChanged,
}
