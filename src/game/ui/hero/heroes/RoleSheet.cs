/// <summary>A hero on its stand with its level, stars, attack, health, shards and own skill, as both hero windows show it.</summary>
public sealed class RoleSheet : Component
{
    private const string animStandby = "04_multi_standBy";
    private const string animIdle = "04_multi_idle_standby";
    private const float CountSeconds = 1;

    [Authored]
    public Rig SkeletonGraphic = null!;

    [Authored]
    public Node[] starArray = [];

    [Authored]
    public ProgressBar lvlProgress = null!;

    [Authored]
    public Label roleName = null!,
        lvlProgressTxt = null!,
        damage = null!,
        health = null!,
        DamageAddition = null!,
        HealthAddition = null!,
        puzzleProgressTxt = null!,
        skillDes = null!;

    [Authored]
    public Image puzzleIcon = null!;

    [Authored]
    public Node skillRoot = null!;

    private static RoleController Heroes => RoleController.Instance;

    /// <summary>Brings the hero onto the stand, with its greeting.</summary>
    public void RefreshSpine(HeroInfo hero)
    {
        // The running animation is stopped before the figure changes. The greeting then plays, and
        // the idle loop is queued with the greeting's length so that it follows on.
        SkeletonGraphic.Stop();
        HeroFigure.Show(SkeletonGraphic, hero.SpinePath);
        SkeletonGraphic.Play(animStandby);
        SkeletonGraphic.Queue(animIdle, loop: true, SkeletonGraphic.LengthOf(animStandby));
    }

    /// <param name="counting">Whether the numbers count up from those shown.</param>
    public void Show(HeroInfo hero, bool counting = false)
    {
        SetStarCount(hero.AwakeLevel);
        RefreshBasicInfo(hero, counting);
        RefreshPuzzle(hero, counting);
        RefreshSkill(hero);
    }

    private static void ShowNumber(Label label, long value, bool counting)
    {
        // A count still running from an earlier call would go on writing its own numbers over the
        // new value, so it is ended first.
        label.KillTweens();
        // Counting starts from the number on the label, even one that an ended count left halfway:
        // "120" with a new value of 150 runs from 120 to 150. Text that is not a whole number, as
        // a label may hold before its first use, is replaced at once.
        if (counting && long.TryParse(label.Text, out var shown))
            Tweens.Count(label, shown, value, CountSeconds, number => label.Text = $"{number}");
        else
            label.Text = $"{value}";
    }

    private void SetStarCount(int count)
    {
        // Stars light up from the left end of the array: a count of 2 lights indexes 0 and 1, and
        // 0 lights none. A count above the array's length simply lights all of them.
        foreach (var (i, star) in starArray.Index())
            star.Active = i < count;
    }

    private void RefreshPuzzle(HeroInfo hero, bool counting)
    {
        puzzleIcon.Sprite = ItemTool.GetSpriteByItemID(hero.ShardID);
        // Shards are unsigned, while the counting works with long. An amount beyond long's range
        // becomes its maximum and does not wrap to a negative number.
        ShowNumber(puzzleProgressTxt, long.CreateSaturating(hero.Shards), counting);
    }

    private void RefreshBasicInfo(HeroInfo hero, bool counting)
    {
        // This compares with the hero's final level, not with LevelCap. A hero waiting for an
        // awakening stands at its cap but still shows its level text and the gain of the next
        // level.
        var isLastLevel = hero.Level == Heroes.GetMaxLvByRoleID(hero.HeroID);
        roleName.Text = Localization.GetConfigString(hero.LocalName);
        lvlProgressTxt.Text = isLastLevel ? Localization.Get("LvlMax") : hero.LevelText;
        // The cast comes before the division, as whole numbers would give 0 for each level below
        // the cap. Level 15 of 20 fills 0.75 of the bar.
        lvlProgress.Value = (float)hero.Level / hero.LevelCap;
        ShowAttribute(damage, DamageAddition, Heroes.GetRoleAttack);
        ShowAttribute(health, HealthAddition, Heroes.GetRoleHp);

        // A locked hero shows the values that it would start with.
        void ShowAttribute(Label value, Label gain, Func<int, int, int> atLevel)
        {
            // A locked hero has level 0, which becomes 1 here, so its gain is the step from level
            // 1 to 2.
            var level = Math.Max(1, hero.Level);
            var now = atLevel(hero.HeroID, level);
            ShowNumber(value, now, counting);
            // The gain is the difference between two levels: 100 now and 112 at the next level
            // give "+12". At the last level no further value is asked for and the label is
            // emptied.
            gain.Text = isLastLevel ? "" : $"+{atLevel(hero.HeroID, level + 1) - now}";
        }
    }

    private void RefreshSkill(HeroInfo hero)
    {
        // An id of 0 means that the hero has no skill of its own. The block is then hidden and its
        // old text left in place unseen.
        skillRoot.Active = hero.HeroSkillID != 0;
        if (skillRoot.Active)
            skillDes.Text = Localization.GetConfigString(
                ConfigHelper.tableConfig.GetSkillBySkillID(hero.HeroSkillID)?.LocalSkillDes
            );
    }
}
