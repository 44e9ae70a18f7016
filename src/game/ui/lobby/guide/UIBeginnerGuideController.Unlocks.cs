// Which chapter opens which button. A start opens some of them a chapter sooner than they are presented.
public sealed partial class UIBeginnerGuideController
{
    /// <summary>The chapters that were unlocked and whose features have yet to be presented, one on each return.</summary>
    private readonly SortedSet<int> justUnlocked = [];
    private UIMenu? _uiMenu;
    private UIChapterSelect? _uiChapterSelect;

    // The ids of the tables UIUnlockTip and UIBeginnerGuide.
    private enum Tip
    {
        Store = 1,
        Talent,
        SignIn,
        Tasks,
        Equipment,
        SpecialChapters,
        Challenges,
        SkillHall = 9,
    }

    private enum Guide
    {
        Talent = 1,
        Equipment,
        SkillHall,
    }

    private static uint UnlockedChapter => PlayerData.Current.UnlockedChapter;

    public void CheckUIMenuBtnClickable(UIMenu menu)
    {
        _uiMenu = menu;
        menu.SwitchEquipmentBtnState(UnlockedChapter >= 2);
        menu.SwitchTalentTreeBtnState(UnlockedChapter >= 2);
        menu.SwitchShopBtnState(UnlockedChapter >= 3);
    }

    public void CheckUIChapterSelectBtnClickable(UIChapterSelect home)
    {
        _uiChapterSelect = home;
        home.SwitchSignInBtnState(UnlockedChapter >= 2);
        home.SwitchTaskBtnState(UnlockedChapter >= 2);
        home.SwitchDungeonBtnState(UnlockedChapter >= 3);
        home.SwitchChapterChallengeBtnState(UnlockedChapter >= 4);
        home.SwitchSkillHallBtnState(UnlockedChapter >= 6);
    }

    public void OnUnlockNewChapter(int chapter)
    {
        if (chapter is 2 or 3 or 4 or 6)
            justUnlocked.Add(chapter);
    }

    private void OnDungeonExit()
    {
        var chapter = justUnlocked.Min;
        if (_uiMenu is not { } menu || _uiChapterSelect is not { } home || !justUnlocked.Remove(chapter))
            return;
        switch (chapter)
        {
            case 2:
                menu.SwitchEquipmentBtnState(true);
                Present([Tip.Equipment], Guide.Equipment);
                break;
            case 3:
                menu.SwitchShopBtnState(true);
                home.SwitchSignInBtnState(true);
                home.SwitchTaskBtnState(true);
                menu.SwitchTalentTreeBtnState(true);
                Present([Tip.Store, Tip.SignIn, Tip.Tasks, Tip.Talent], Guide.Talent);
                break;
            case 4:
                home.SwitchDungeonBtnState(true);
                home.SwitchChapterChallengeBtnState(true);
                Present([Tip.SpecialChapters, Tip.Challenges], null);
                break;
            case 6:
                home.SwitchSkillHallBtnState(true);
                Present([Tip.SkillHall], Guide.SkillHall);
                break;
        }
    }

    private void Present(Tip[] tips, Guide? guide) =>
        UIUnlockTipController.Instance.UnlockTip(
            Array.ConvertAll(tips, tip => (int)tip),
            guide is null ? null : () => PlayGuide((int)guide)
        );
}
