namespace VeldrinConfig;

/// <summary>The columns that enemies and bosses share.</summary>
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
