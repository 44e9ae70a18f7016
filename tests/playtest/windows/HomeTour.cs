/*
 * Checks the home page, then opens the dungeon, challenge, gold, power and continue windows, the
 * beginner's guide and the loading view. Prepare leaves rewards open in the account so that the
 * pages have something to offer. Windows reached by a tap are closed again before the next button
 * on the home page is needed.
 */
using Framework;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>The home page, and the windows of the modes that start from it.</summary>
public sealed class HomeTour : WindowTour
{
    private const int NoGuide = 0;
    private const int TalentGuide = 1;

    public override void Prepare(Account account)
    {
        account.RewardedChapters.Remove(4);
        // Two challenges of chapter 1 are passed and only the first is rewarded, so the second
        // still has its reward waiting.
        account.ChallengesPassed[1] = 2;
        account.ChallengesRewarded.Add(new(1, 1));
    }

    public override void Visit()
    {
        Check<UIChapterSelect>();
        Driver.Tap("UIChapterSelect/Right");
        Check<UIMenu>();
        Driver.Tap("UIChapterSelect/Right");
        Check<UITopInfoView>();

        Driver.Tap("DungeonBtn");
        Check<UISpecialChapterSelect>();
        Driver.Tap("UISpecialChapterSelect/Hero");
        Driver.Tap("Offer1");
        Check<UISpecialChapterSelect_HeroPart>();
        Close<UISpecialChapterSelect_HeroPart>();
        Close<UISpecialChapterSelect>();

        Driver.Tap("ChallengeBtn");
        Check<UIChapterChallenge>().list.Position = 1;
        Check<UIChapterChallenge>("locked");
        Show<UIChapterChallengeConfirm>(
            UIChapterChallengeController.Instance.model.cellViewDataList[1].itemDataList[0]
        );
        Close<UIChapterChallenge>();

        Show<UIGoldChapter>();
        Show<UIBuyPower>();
        Show<UIContinueGame>();

        UIBeginnerGuideController.Instance.PlayGuide(TalentGuide);
        Check<UIBeginnerGuide>();
        // The guide is ended before its window is closed.
        UIBeginnerGuideController.Instance.PlayGuide(NoGuide);
        Close<UIBeginnerGuide>();

        UIManager.Instance.ShowUIForms<UISceneLoadingView>()!.SetProgress(0.4f);
        Check<UISceneLoadingView>().SetProgress(1);
        // Full progress makes the loading view leave by itself, so the tour waits instead of
        // closing it.
        Driver.WaitUntil(() => Node.FindFirst<UISceneLoadingView>() is null);
    }
}
