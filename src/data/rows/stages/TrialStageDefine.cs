namespace VeldrinConfig;

/// <summary>A stage of a short trial, fought with given skills.</summary>
public abstract class TrialStageDefine : StageDefine
{
    [ColumnAfter(nameof(EnemyList)), RefersTo<SkillDefine>]
    public List<int> Skills = [];
}
