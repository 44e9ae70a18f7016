/*
 * Declares an enemy's table row by placing two columns among those FoeDefine orders.
 */
namespace VeldrinConfig;

/// <summary>One ordinary enemy.</summary>
[KeyedBy(nameof(EnemyID))]
public sealed class EnemyDefine : FoeDefine
{
    [ColumnAfter(nameof(DeadType))]
    public int DeadID;

    [ColumnAfter(nameof(StateStageCount))]
    public bool CollideWithObstacle;
}
