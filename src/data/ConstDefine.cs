/// <summary>The ids, paths and limits that several features share.</summary>
public static class ConstDefine
{
    // The game server. No client certificate is in use, so its key stays empty.
    public static readonly string IPAddress = "localhost";
    public static readonly int Port = 7503;
    public static readonly string ServerHost = IPAddress;
    public static readonly string PfxKey = "";

    /// <summary>Seconds between heartbeats.</summary>
    public const int DEFAULT_BEAT_DURATION = 60;

    // Items.
    public const int Coin = 10001;
    public const int Diamond = 10002;
    public const int Stamina = 10003;
    public const int EmblemID = 50001;
    public const int SkillStoneID = 50002;
    public const int goldCoinID = Coin;
    public const int diamondCoinID = Diamond;

    // Shop offers: the weekly cards and the fund tiers.
    public const int NormalCard = 300001;
    public const int HighCard = 300002;
    public const int GrowUpFundNormal = 400001;
    public const int GrowUpFundHigh = 400002;
    public const int EliteFundNormal = 400003;
    public const int EliteFundHigh = 400004;

    // The healing pickup and the healing skill card.
    public const int HealthPotion = 1002;
    public const int healthRecoverySkillID = 30002;

    // The local store.
    public const string FOLDER_NAME = "Saving";
    public const string EXTEND_NAME = ".dat";

    // Assets.
    public const string ConfigDefinePath = "Assets/AssetBundle/ConfigDefine/Table.bytes";
    public const string UIConfig = "Assets/AssetBundle/UIConfig/UIConfig.json";
    public const string UICanvas = "Prefab/UICanvas";

    // The display of big numbers: each unit is CarryMark times the one before.
    public const int CarryMark = 10000;
    public const int HalfCarryMark = CarryMark / 2;
    public const int LimitDigits = 4;
    public const int Decimals = 2;
    public const int TokenUnitEnumNum = 30;
    public const string DefaultTokenNum = "0";

    public const int ErrorCode = -1;
    public const int Zero = 0;
    public const int One = 1;
    public const int OneHourSeconds = 3600;
    public const int WeekDay = 7;
}
