namespace Veldrin.Server;

/// <summary>What an account has done in all its days: the counts that its present state cannot tell.</summary>
public sealed class LifetimeRecord
{
    public SortedDictionary<DailyTaskType, int> Deeds { get; set; } = [];
    public SortedDictionary<int, ulong> ItemsEarned { get; set; } = [];
    public SortedDictionary<EquipLocation, int> PiecesGained { get; set; } = [];
    public int TasksCollected { get; set; }
}
