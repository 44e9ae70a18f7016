/*
 * Combines a goal with its reward and the window that leads to it. The goal is spread over
 * `Achievement` and the four Require columns. No key is declared, so `Achievement` alone does not
 * identify a row.
 */
namespace VeldrinConfig;

/// <summary>One achievement.</summary>
public sealed class AchievementsDefine
{
    [Column(0)]
    public AchievementsType Achievement;

    [Column(1)]
    public int Require;

    [Column(2)]
    public int RequireEx;

    [Column(3)]
    public EquipQualityType RequireQuality;

    [Column(4)]
    public bool RequireQualityAndCount;

    [Column(5)]
    public List<RewardItem> Reward = [];

    /// <summary>
    /// Names no source column, unlike the translated texts built from a `Name` or `desc` field.
    /// </summary>
    [Column(6), Translated(FunctionType.AchievementRequire)]
    public LocalItem LocalRequirement = new();

    /// <summary>The window that the "go" button opens; empty for none.</summary>
    [Column(7)]
    public string TargetUI = "";
}
