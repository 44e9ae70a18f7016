namespace Veldrin.Server;

/// <summary>All that is kept of one player. Times are Unix seconds.</summary>
public sealed class Account
{
    public uint PlayerId { get; set; }
    public LanguageType Language { get; set; }

    /// <summary>Totals by item id. Stamina is no item.</summary>
    public SortedDictionary<int, ulong> Items { get; set; } = [];
    public int Stamina { get; set; }

    /// <summary>When the wait for the next point of stamina began.</summary>
    public long StaminaSince { get; set; }

    /// <summary>When the patrol's income was last claimed.</summary>
    public long PatrolSince { get; set; }

    public int CurrentHero { get; set; }
    public List<OwnedHero> Heroes { get; set; } = [];
    public List<EquipmentPiece> Equipment { get; set; } = [];
    public uint LastPieceUuid { get; set; }
    public int LastTalent { get; set; }
    public int LastEvolution { get; set; }

    /// <summary>The skill hall: four skill ids for each series, in slot order.</summary>
    public List<int> Skills { get; set; } = [];

    /// <summary>Every chapter below this one is cleared.</summary>
    public int UnlockedChapter { get; set; } = 1;
    public int FurthestChapter { get; set; }
    public int FurthestStage { get; set; }
    public SortedSet<int> RewardedChapters { get; set; } = [];
    public ChapterRun? Run { get; set; }

    /// <summary>The floor reached in the gold and the diamond chapter; 1 where there is no entry.</summary>
    public SortedDictionary<SpecialChapterType, int> Floors { get; set; } = [];

    /// <summary>The hardest hero stage cleared, by hero.</summary>
    public SortedDictionary<int, int> HeroStagesCleared { get; set; } = [];
    public SpecialRun? SpecialRun { get; set; }

    /// <summary>The hardest challenge passed, by chapter.</summary>
    public SortedDictionary<int, int> ChallengesPassed { get; set; } = [];
    public List<ChallengeId> ChallengesRewarded { get; set; } = [];
    public ChallengeId? ChallengeRun { get; set; }

    /// <summary>When each shop offer may be taken again, by shop index.</summary>
    public SortedDictionary<int, long> OffersReadyAt { get; set; } = [];

    /// <summary>Draws since each chest last gave its promised quality, by chest.</summary>
    public SortedDictionary<int, int> ChestMisses { get; set; } = [];

    /// <summary>The first day on which each weekly card no longer runs, by shop index.</summary>
    public SortedDictionary<int, DateOnly> CardsEndOn { get; set; } = [];
    public List<FundClaim> FundClaims { get; set; } = [];

    public DayRecord Today { get; set; } = new();
    public int SignInsBeforeToday { get; set; }
    public LifetimeRecord Lifetime { get; set; } = new();

    /// <summary>How many steps of each achievement have been claimed.</summary>
    public SortedDictionary<AchievementsType, int> AchievementSteps { get; set; } = [];

    /// <summary>Puts a new piece in the bag.</summary>
    public EquipmentPiece AddPiece(int type, EquipQualityType quality = EquipQualityType.Normal, int level = 1)
    {
        var piece = new EquipmentPiece
        {
            Uuid = checked(++LastPieceUuid),
            Type = type,
            Quality = quality,
            Level = level,
        };
        Equipment.Add(piece);
        return piece;
    }
}
