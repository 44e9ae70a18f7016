using VeldrinConfig;

namespace Veldrin.Playtest;

// The ways into the trials and the challenges.
public sealed partial class Steward
{
    /// <summary>The next floor; of the hero trials, that of the hero who is furthest from being unlocked.</summary>
    public void EnterTrial(SpecialChapterType kind)
    {
        Press(Home.DungeonBtn);
        driver.Tap($"UISpecialChapterSelect/{kind}");
        if (kind != SpecialChapterType.Hero)
            return;
        var offers = driver.WaitFor<UISpecialChapterSelect_HeroPart>();
        driver.Tap(offers.items.Where(offer => offer.IsRunning).MaxBy(offer => offer.HeroID)!);
        driver.Tap(offers.challengeBtn);
    }

    public void EnterChallenge(int chapter, int difficulty) => driver.Tap(FindChallenge(chapter, difficulty));

    public void ClaimChallenge(int chapter, int difficulty)
    {
        Press(FindChallenge(chapter, difficulty).getRewardBtn);
        ComeHome();
    }

    private UIChapterChallengeCellViewChildItem FindChallenge(int chapter, int difficulty)
    {
        var list = Open<UIChapterChallenge>(Home.chapterChallengeBtn).list;
        driver.ScrollUntil(list, () => list.ShownCell(chapter - 1) is not null);
        return ((UIChapterChallengeCellView)list.ShownCell(chapter - 1)!).items[difficulty - 1];
    }
}
