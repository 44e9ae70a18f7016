// Which chapter opens which button. A start opens exactly what the returns before it have presented, so that
// quitting and coming back never shows a feature that no tip has announced.
public sealed partial class UIBeginnerGuideController
{
    private readonly UserGuideProgressData progressData = new();
    private UIMenu? _uiMenu;
    private UIChapterSelect? _uiChapterSelect;

    /// <summary>The ids of the table UIUnlockTip.</summary>
    private enum Tip
    {
        /// <summary>
        /// The members count up from here to Challenges at 7, and SkillHall is set to 9 by hand.
        /// Inserting a member in between would shift the ids after it and show the wrong tips.
        /// </summary>
        Store = 1,
        Talent,
        SignIn,
        Tasks,
        Equipment,
        SpecialChapters,
        Challenges,
        SkillHall = 9,
    }

    /// <summary>The ids of the table UIBeginnerGuide.</summary>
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
        // The thresholds here and in the method below have to agree with the cases of
        // OnDungeonExit, and with the chapters that UserGuideProgressData accepts. A feature moved
        // to another chapter must be changed in all of these places.
        menu.SwitchEquipmentBtnState(UnlockedChapter >= 2);
        menu.SwitchTalentTreeBtnState(UnlockedChapter >= 3);
        menu.SwitchShopBtnState(UnlockedChapter >= 3);
    }

    public void CheckUIChapterSelectBtnClickable(UIChapterSelect home)
    {
        // The window is remembered as well as updated, because OnDungeonExit switches buttons on
        // it later.
        _uiChapterSelect = home;
        home.SwitchSignInBtnState(UnlockedChapter >= 3);
        home.SwitchTaskBtnState(UnlockedChapter >= 3);
        home.SwitchDungeonBtnState(UnlockedChapter >= 4);
        home.SwitchChapterChallengeBtnState(UnlockedChapter >= 4);
        home.SwitchSkillHallBtnState(UnlockedChapter >= 6);
    }

    /// <summary>
    /// Only queues the chapter; its buttons and tips wait for the next dungeon exit.
    /// </summary>
    public void OnUnlockNewChapter(int chapter) => progressData.Add(chapter);

    // One chapter's features on each return.
    private void OnDungeonExit()
    {
        // Tested before Take, so an exit that comes before both windows have registered leaves the
        // chapter in the queue for a later one.
        if (_uiMenu is not { } menu || _uiChapterSelect is not { } home)
            return;
        // Take removes the smallest waiting chapter. If 2 and 3 were both unlocked, the first exit
        // presents 2 and the next one 3. An empty queue gives null, which matches no case.
        switch (progressData.Take())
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
                // No guide belongs to this chapter, so only the tips are shown.
                Present([Tip.SpecialChapters, Tip.Challenges], null);
                break;
            case 6:
                home.SwitchSkillHallBtnState(true);
                Present([Tip.SkillHall], Guide.SkillHall);
                break;
        }
    }

    /// <summary>
    /// The guide is handed over as a callback instead of being played here, which leaves its start
    /// to the tip controller. Without a guide the callback is null.
    /// </summary>
    private void Present(Tip[] tips, Guide? guide) =>
        UIUnlockTipController.Instance.UnlockTip(
            Array.ConvertAll(tips, tip => (int)tip),
            guide is null ? null : () => PlayGuide((int)guide)
        );
}
