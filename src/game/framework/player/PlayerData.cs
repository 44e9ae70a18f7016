using Google.Protobuf.Collections;
using protoDef;

/// <summary>The client's copy of the player's state. The first login answer makes it; later answers change it in place.</summary>
public sealed class PlayerData
{
    /// <summary>Item counts by id, gold and diamonds among them. Change them through <see cref="PropertySystem"/>.</summary>
    public readonly Dictionary<int, ulong> PropDic = [];

    /// <summary>Every piece, worn or in the bag, by its unique id.</summary>
    public readonly Dictionary<uint, EquipInfo> EquipInfoDic = [];
    public readonly List<EquipInfo> BagEquipLst = [];
    public readonly List<EquipInfo> WearEquipLst = [];

    public int PlayerID;
    public string PlayerName = "";
    public Sprite? headImgSprite;

    /// <summary>A <see cref="LanguageType"/> number; 0 until one is chosen.</summary>
    public int LanguageIndex;
    public bool AdSwitch;

    public int CurrentHeroID;
    public List<RoleInfo> UnlockHeroes = [];
    public int MaxTalent;
    public int MaxTalentEvolution;

    public uint MaxChapter;
    public uint MaxStage;
    public uint UnlockedChapter;
    public bool NeedReEntryMaze;
    public RepeatedField<MazeChallengeInfo> PassedChallengeChapterInfo = [];
    public RepeatedField<MazeChallengeInfo> RewardedChallengeChapterInfo = [];

    public bool NormalCard;
    public bool HighCard;
    public int NormalCardDays;
    public int HighCardDays;

    // What talents give to every run.
    public int BattleStartSkillNum;
    public float BloodPotionDropRate;
    public float AngelHealPlus;
    public int leftLifeCount;
    public float rebornHealRatio;

    /// <summary>Free redraws of the level-up cards left in this run.</summary>
    public int TimesForRefreshSkill;

    /// <summary>The record of the logged-in player. Everything after the start-up gate can rely on it.</summary>
    public static PlayerData Current => NetWorkRespond.TryGetInstance()?.CachePlayerData!;

    public int Stamina
    {
        get;
        set
        {
            field = value;
            EventCenter.Broadcast(EventMsgType.StaminaChange);
        }
    }

    /// <summary>Seconds until the next stamina point, as of the server's last word.</summary>
    public int StaminaNext
    {
        get;
        set
        {
            field = value;
            EventCenter.Broadcast(EventMsgType.StaminaNextRecoveryTimeChange);
        }
    }

    public RepeatedField<protoDef.SkillSeries> SkillsInUse { get; set; } = [];

    public RepeatedField<SkillInfo> SkillsInInventory
    {
        get;
        set
        {
            field = value;
            EventCenter.Broadcast(EventMsgType.OnSkillsRespondRefresh);
        }
    } = [];
}
