/// <summary>Shows the chapter that a win has opened, and the series of skills that comes with it.</summary>
public sealed class UIUnlockNewSkill() : PausingWindow(UIBaseType.PopUp)
{
    [Authored]
    public MyButton CloseBtn = null!;

    [Authored]
    public List<NewSkillItem> NewSkillItems = [];

    [Authored]
    public Label ChapterNameTxt = null!;

    [Authored]
    public Rig chapterImageSpine = null!;

    /// <summary>The section of the skills; not every chapter brings any.</summary>
    [Authored]
    public Node Skill = null!;

    public override void Refresh()
    {
        base.Refresh();
        var chapter = (int)PlayerData.Current.UnlockedChapter;
        // The unlocked chapter must have a row in the table, as the lines below read it unchecked.
        var info = ConfigHelper.tableConfig.GetChapterInfoByChapter(chapter)!;
        ChapterNameTxt.Text = Localization.GetConfigString(info.LocalChapterName);
        SpineAnimationTool.ChangeSpineByPath(chapterImageSpine, info.SpinePath);
        chapterImageSpine.Play("idle", loop: true);

        var skills = NewSkillsOf(chapter);
        Skill.Active = skills.Count > 0;
        // The items are reused between showings, so all go dark first. Zip then stops at the
        // shorter list: three items and two skills leave the third hidden, and skills beyond the
        // last item are not shown.
        NewSkillItems.ForEach(static item => item.Node.Active = false);
        foreach (var (item, skill) in NewSkillItems.Zip(skills))
            item.SetData(skill);
    }

    public override void OnExit()
    {
        base.OnExit();
        ResumeGame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, Leave);
    }

    /// <summary>
    /// Takes the first series that the chapter unlocks and ignores later ones. A chapter with no
    /// row, or with no series in it, fails the list pattern and gives an empty list, which hides
    /// the skill section. Of the series, level 1 skills that are not sub-skills are kept.
    /// </summary>
    private static List<SkillDefine> NewSkillsOf(int chapter) =>
        ConfigHelper.tableConfig.GetSkillSeriesInChapterByChapter(chapter)?.UnlockSeries is [var series, ..]
            ? ConfigHelper.tableConfig.Skill.FindAll(skill =>
                skill.DefaultSkillSeries == series && skill is { Level: 1, SkillType: not SkillType.SubSkill }
            )
            : [];

    private void Leave()
    {
        CloseUIBase();
        // The window can also be closed outside a run, where there is no game to quit.
        if (StageManager.Instance.inGame)
            StageManager.Instance.QuitGame();
    }
}
