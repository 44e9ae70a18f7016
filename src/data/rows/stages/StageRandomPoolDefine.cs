namespace VeldrinConfig;

/// <summary>One stage of the skill-stone run; consecutive rows of one chapter form a group.</summary>
public sealed class StageRandomPoolDefine : EncounterStageDefine
{
    [ColumnAfter(nameof(HPCoefficient))]
    public float AtkRatioBaseOnPlayerHP;

    [ColumnAfter(nameof(AtkRatioBaseOnPlayerHP))]
    public float HPRatioBaseOnPlayerAtk;
}
