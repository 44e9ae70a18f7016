namespace VeldrinConfig;

/// <summary>The purpose of a rewarded advert.</summary>
public enum AdType
{
    Store = 0,
    Stamina = 1,
    Reborn = 2,
    PatrolGoldCoin = 3,
}

/// <summary>The kind of achievement.</summary>
public enum AchievementsType
{
    MainLine = 0,
    RoleLv = 1,
    WeaponLv = 2,
    ArmorLv = 3,
    JewelryLv = 4,
    RoleQuality = 5,
    WeaponQuality = 6,
    ArmorQuality = 7,
    JewelryQuality = 8,
    Talents = 9,
    DailyTasks = 10,
    CoinMaze = 11,
    DiamondMaze = 12,
    HeroMaze = 13,
    StrengthBuy = 14,
    Weapons = 15,
    Armors = 16,
    Jewelries = 17,
    Coins = 18,
    Diamonds = 19,
    Synthesis = 20,
    EquipBox = 21,
    MainLineChallenges = 22,
    Login = 23,
    EpicEquipments = 24,
    Evolution = 25,
    OfflineIncome = 26,
}

/// <summary>The kind of daily task.</summary>
public enum DailyTaskType
{
    Login = 0,
    MainLineChallenges = 1,
    CoinMaze = 2,
    DiamondMaze = 3,
    HeroMaze = 4,
    HeroLvUp = 5,
    EquipLvUp = 6,
    Talents = 7,
    Synthesis = 8,
    CoinBuy = 9,
    DiamondBuy = 10,
    StrengthBuy = 11,
    EquipBox = 12,
    OfflineIncome = 13,
}

/// <summary>The kind of goods of a shop offer.</summary>
public enum ShopItemType
{
    EquipBox = 0,
    Item = 1,
    Strength = 2,
    Offline = 3,
    Hero = 4,
    Pack = 5,
    Other = 6,
    FastPatrol = 7,
    Subscription = 8,
    Fund = 9,
}

/// <summary>How a shop offer is paid.</summary>
public enum ShopType
{
    Free = 0,
    Ad = 1,
    ItemExchange = 2,
}

/// <summary>The store sub-page.</summary>
public enum SubStoreType
{
    SubA = 0,
    SubB = 1,
    SubC = 2,
    SubD = 3,
}

/// <summary>The lobby feature of a red-dot node.</summary>
public enum ModuleType
{
    SignIn = 0,
    DailyTask = 1,
    Achievement = 2,
    TaskBox = 3,
    UITalent = 4,
    UIStore = 5,
    UIMail = 6,
    DailyMaze = 7,
    PatrolBenefit = 8,
    StaminaQuickPatrol = 9,
    AdQuickPatrol = 10,
    UnlockRole = 11,
    UpgradeRole = 12,
    RoleAwake = 13,
    Equipment = 14,
    GrowUpGrowthFund = 15,
    EliteGrowthFund = 16,
    EquipmentCompound = 17,
}
