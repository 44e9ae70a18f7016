namespace VeldrinConfig;

/// <summary>One phase of a boss.</summary>
[ColumnOrder(
    nameof(EnemyID),
    nameof(Stage),
    nameof(EnemyAttackType),
    nameof(HP),
    nameof(Attack),
    nameof(Speed),
    nameof(AttackInterval),
    nameof(AttackAniCount),
    nameof(IsFlip),
    nameof(DeadType),
    nameof(SpinePath),
    nameof(ExtraObject),
    nameof(StateStageCount)
)]
public sealed class BossDefine : FoeDefine
{
    public Stage Stage;
}
