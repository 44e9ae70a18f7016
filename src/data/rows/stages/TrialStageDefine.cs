namespace VeldrinConfig;

/// <summary>A stage of a short trial, fought with given skills.</summary>
public abstract class TrialStageDefine : StageDefine
{
    [RefersTo<SkillDefine>]
    public List<int> Skills = [];
}
