namespace VeldrinConfig;

/// <summary>One stage of a chapter; a chapter's rows stand in stage order.</summary>
public sealed class StageInfoDefine : ChapterStageDefine
{
    [ColumnAfter(nameof(Stage))]
    public Vec2 MapSize = new();

    [ColumnAfter(nameof(MapSize))]
    public Vec2 InitPos = new();
}
