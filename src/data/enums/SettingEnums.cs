namespace VeldrinConfig;

/// <summary>A row of the General table.</summary>
public enum GeneralType
{
    BackGroundMove = 0,
    Setting = 1,
    Strength = 2,
    Thief = 3,
    SpineAction = 4,
    BuyPower = 5,
    SkillBG = 6,
    NPC = 7,
    QuickPatrol = 8,
    InitEquip = 9,
    EnemyData = 10,
    SettingInGame = 11,
}

/// <summary>The module that a translated text belongs to.</summary>
public enum FunctionType
{
    ChapterInfo = 0,
    EquipType = 1,
    HeroCharacters = 2,
    Item = 3,
    Shop = 4,
    Skill = 5,
    AchievementRequire = 6,
    DailyTask = 7,
    SignInConfig = 8,
    MapTape = 9,
    Store = 10,
    UIUnlockTip = 11,
}

/// <summary>A language of the game.</summary>
public enum LanguageType
{
    Unset = 0,
    ChineseSimplified = 1,
    ChineseTraditional = 2,
    English = 3,
    French = 4,
    German = 5,
    Japanese = 6,
    Korean = 7,
    Russian = 8,
}

/// <summary>The kind of sound.</summary>
public enum AudioType
{
    MainMusic = 0,
    ShortSound = 1,
    LongMusic = 2,
    Dialogue = 3,
}

/// <summary>The kind of fly effect.</summary>
public enum FXType
{
    FlyGold = 0,
    BuildTower = 1,
}

/// <summary>The kind of description text.</summary>
public enum DescriptionType
{
    BuildTower = 0,
    Rank = 1,
}
