namespace VeldrinConfig;

/// <summary>The columns that enemies and bosses share; each adds its own among them.</summary>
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
    nameof(SpinePath),
    nameof(ExtraObject),
    nameof(StateStageCount)
)]
public abstract class FoeDefine
{
    public int EnemyID;

    public EnemyAttackType EnemyAttackType;

    public int HP;

    public int Attack;

    public float Speed;

    public float AttackInterval;

    public int AttackAniCount;

    public bool IsFlip;

    public EnemyDeadType DeadType;

    [Names(AssetColumn.Rig)]
    public string SpinePath = "";

    [Names(AssetColumn.Template)]
    public string ExtraObject = "";

    public int StateStageCount;
}
