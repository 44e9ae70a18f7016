namespace VeldrinConfig;

/// <summary>One ordinary enemy.</summary>
[KeyedBy(nameof(EnemyID))]
[ColumnOrder(
    nameof(EnemyID),
    nameof(EnemyAttackType),
    nameof(HP),
    nameof(Attack),
    nameof(Speed),
    nameof(AttackInterval),
    nameof(AttackAniCount),
    nameof(IsFlip),
    nameof(DeadType),
    nameof(DeadID),
    nameof(SpinePath),
    nameof(ExtraObject),
    nameof(StateStageCount),
    nameof(CollideWithObstacle)
)]
public sealed class EnemyDefine : FoeDefine
{
    public int DeadID;

    public bool CollideWithObstacle;
}
