/*
 * Describes a task by its day, type and target count, with the activity it carries.
 * `TaskRewardsDefine` has the same `Day` and `Activity` pair for its totals, so change both tables
 * together.
 */
namespace VeldrinConfig;

/// <summary>One daily task.</summary>
public sealed class TaskConfigDefine
{
    [Column(0)]
    public int Day;

    [Column(1)]
    public int Task;

    [Column(2)]
    public DailyTaskType TaskType;

    [Column(3)]
    public int CompleteNumber;

    [Column(4)]
    public int Activity;

    [Column(5)]
    public AtlasStructure icon = new();

    [Column(6)]
    public string desc = "";

    [Column(7), Translated(FunctionType.DailyTask, nameof(desc))]
    public LocalItem LocalSystem = new();
}
