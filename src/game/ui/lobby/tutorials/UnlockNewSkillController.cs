/// <summary>Remembers that a run has opened a chapter whose skills the player has yet to see.</summary>
public sealed class UnlockNewSkillController : BaseController<UnlockNewSkillController>
{
    public bool needShowView { get; set; }

    public void OnMazeExit(int chapter) =>
        needShowView =
            ConfigHelper.tableConfig.GetChapterInfoByChapter(chapter) is not null
            && ConfigHelper.tableConfig.GetSkillSeriesInChapterByChapter(chapter) is not null;
}
