namespace VeldrinConfig;

/// <summary>One phase of a boss.</summary>
public sealed class BossDefine : FoeDefine
{
    [ColumnAfter(nameof(EnemyID))]
    public Stage Stage;
}
