namespace VeldrinConfig;

/// <summary>One stage of a chapter challenge.</summary>
public sealed class StageChapterChallengeInfoDefine : ChapterStageDefine;
