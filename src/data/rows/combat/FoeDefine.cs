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

    /// <summary>
    /// How many attacks it has. The first follows the template Attack_ID01 and fires from the bone firepoint_0, the
    /// second Attack_ID02 and firepoint_1, and so on; a boss's names end in its stage, as Attack_ID01_1.
    /// </summary>
    public int AttackAniCount;

    public bool IsFlip;

    public EnemyDeadType DeadType;

    [Names(AssetColumn.Rig)]
    public string SpinePath = "";

    [Names(AssetColumn.Template)]
    public string ExtraObject = "";

    public int StateStageCount;
}
