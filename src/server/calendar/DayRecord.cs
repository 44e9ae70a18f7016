namespace Veldrin.Server;

/// <summary>All of an account that starts afresh at midnight.</summary>
public sealed class DayRecord
{
    public DateOnly Date { get; set; }
    public bool Signed { get; set; }
    public bool CardRewardClaimed { get; set; }
    public int StaminaPatrols { get; set; }
    public int AdvertPatrols { get; set; }

    /// <summary>By shop index.</summary>
    public SortedDictionary<int, int> Purchases { get; set; } = [];
    public SortedDictionary<SpecialChapterType, int> SpecialEntries { get; set; } = [];

    /// <summary>The heroes whose stages are on offer.</summary>
    public List<int> HeroOffers { get; set; } = [];

    public SortedDictionary<DailyTaskType, int> Deeds { get; set; } = [];
    public SortedSet<DailyTaskType> TasksCollected { get; set; } = [];
    public int Activity { get; set; }

    /// <summary>The thresholds of the activity chests opened.</summary>
    public SortedSet<int> ChestsOpened { get; set; } = [];
}
