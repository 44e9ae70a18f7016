namespace VeldrinConfig;

/// <summary>A stage of a chapter of the main line or of its challenge, which pays money and may drop equipment.</summary>
public abstract class ChapterStageDefine : EncounterStageDefine
{
    [ColumnAfter(nameof(Stage))]
    public int Progress;

    [ColumnAfter(nameof(StageExp))]
    public int StageMoney;

    [ColumnAfter(nameof(ExtraDropLoots))]
    public List<RandomEquip> DropEquips = [];
}
