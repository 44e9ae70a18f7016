using Framework;

namespace Veldrin.Playtest;

/// <summary>
/// The player between runs, by pointer: follows the guide, claims what is free, and spends what the account has earned.
/// It watches no adverts. Every errand starts and ends on the home page.
/// </summary>
public sealed partial class Steward(Driver driver)
{
    /// <summary>Seconds without a pop-up after which no more are expected.</summary>
    private const float Quiet = 0.7f;

    private static PropertySystem Purse => SystemControl.Get<PropertySystem>();
    private static UIChapterSelect Home => UIChapterSelectController.Instance.view!;
    private static UIMenu Menu => MenuController.Instance.menuView!;

    /// <summary>Takes the tips and the guide that a run has left waiting, and closes what the run or they have opened.</summary>
    public void ComeHome()
    {
        Settle();
        foreach (
            var window in (string[])
                [nameof(UISkillHallView), nameof(UISpecialChapterSelect), nameof(UIChapterChallenge)]
        )
        {
            if (Find(window) is not null)
                Press($"{window}/Close");
        }
        Press(Menu.GameStartBtn);
    }

    /// <summary>Some claims and purchases earn further achievements, so it goes round twice.</summary>
    public void Prosper()
    {
        for (var round = 0; round < 2; round++)
        {
            Claim();
            Spend();
        }
    }

    public void SetOut(int chapter)
    {
        TurnTo(chapter);
        driver.Tap(Home.playBtn);
    }

    private static Component? PopUpButton() =>
        Node.FindFirst<UIUnlockTip>()?.closeBtn
        ?? Node.FindFirst<UIShowRewardsView>()?.closeButton
        ?? Node.FindFirst<UIShowRewardsViewForLargeAmountView>()?.closeBtn
        ?? Node.FindFirst<UISkillUpgradeTip>()?.closeBtn
        ?? Find("UIChapterTutorialView/Go")?.Get<Button>();

    private static bool IsInterrupted() => PopUpButton() is not null || Node.FindFirst<UIBeginnerGuide>() is not null;

    private void TurnTo(int chapter)
    {
        while (Home.CurSelectChapter != chapter)
            Press(Home.CurSelectChapter < chapter ? Home.rightArrow : Home.leftArrow);
    }

    private void Press(Component control)
    {
        driver.Tap(control);
        Settle();
    }

    private void Press(string path)
    {
        driver.Tap(path);
        Settle();
    }

    private T Open<T>(Component control)
        where T : UIBase
    {
        Press(control);
        return driver.WaitFor<T>();
    }

    /// <summary>Taps away the pop-ups, and wherever the guide points, until none is left.</summary>
    private void Settle()
    {
        for (var deadline = Time.Real + 3 * Driver.Patience; driver.TryWaitUntil(IsInterrupted, Quiet); )
        {
            Expect(Time.Real < deadline, "the lobby's pop-ups to come to an end");
            driver.StepSeconds(Quiet);
            if (Node.FindFirst<UIBeginnerGuide>() is { TouchMask.Node: { Active: true } marker })
                driver.TapAt(CentreOf(marker));
            else if (PopUpButton() is { } button && CanTap(button.Node))
                driver.TapAt(CentreOf(button.Node));
        }
    }
}
