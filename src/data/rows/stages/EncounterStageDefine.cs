/*
 * Adds its columns among those of `StageDefine` by naming the column each one follows. Four of
 * them chain between `EnemyList` and `DropLoots`: `NPCList`, `TurnTable`, `DropRewards`,
 * `ExtraDropLoots`.
 */
namespace VeldrinConfig;

/// <summary>A stage of a long run, with drops and characters to meet.</summary>
public abstract class EncounterStageDefine : StageDefine
{
    [FirstColumn]
    public int Chapter;

    [ColumnAfter(nameof(EnemyList))]
    public List<NPCInfo> NPCList = [];

    [ColumnAfter(nameof(NPCList))]
    public List<RewardItem> TurnTable = [];

    [ColumnAfter(nameof(TurnTable))]
    public List<RangeItem> DropRewards = [];

    [ColumnAfter(nameof(DropRewards))]
    public List<RangeItem> ExtraDropLoots = [];

    /// <summary>
    /// Starts the second chain, which follows `ExtraObjects` and ends with `TraderPrice`.
    /// </summary>
    [ColumnAfter(nameof(ExtraObjects))]
    public float PriceCoefficient;

    [ColumnAfter(nameof(PriceCoefficient))]
    public List<float> GamblerMaxHpAdd = [];

    [ColumnAfter(nameof(GamblerMaxHpAdd))]
    public List<float> GamblerMaxHpMinus = [];

    [ColumnAfter(nameof(GamblerMaxHpMinus))]
    public int TraderPrice;
}
