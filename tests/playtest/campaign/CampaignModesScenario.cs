/*
 * Plays the whole campaign with the clumsy bot and, through the Cleared callback, breaks off in
 * the lobby after each newly cleared chapter to play the trials and challenges that have opened.
 * Once the campaign has ended, three more days go to the trials that the account has floors for.
 * Each of these extra runs is entered through the campaign's steward and then played by the
 * campaign's own Run, which also comes home.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>A newcomer who tries every other mode as soon as it opens, and uses all of the day's entries.</summary>
public sealed class CampaignModesScenario : Scenario
{
    private const int ChallengeTries = 3;

    /// <summary>Enough to reach the top of the trials that have floors.</summary>
    private const int LaterDays = 3;

    private readonly HashSet<int> challenged = [];
    private Campaign campaign = null!;

    public override string Summary => "the newcomer's campaign, with every trial and challenge played when it opens";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        var sightings = new Sightings(driver);
        // The field must be set before Play, since Explore is called from inside it and uses the
        // field.
        campaign = new Campaign(driver, new Bot(driver) { Hand = Hand.Clumsy }) { Cleared = Explore };
        Expect(campaign.Play() == Campaign.Chapters, "every chapter to be cleared");
        for (var day = 0; day < LaterDays; day++)
            Climb(driver);
        return $"{Time.Real / 60:0} minutes; cards never offered: {string.Join(", ", sightings.CardsMissed.DefaultIfEmpty("none"))}";
    }

    private void Explore(int cleared)
    {
        campaign.Steward.Prosper();
        foreach (var trial in Tables.SpecialChapterInfo.Where(row => row.UnlockRequirement == cleared))
            PlayTrial(trial);
        if (!UIChapterSelectController.Instance.view!.chapterChallengeBtn.IsRunning)
            return;
        // Add is false for a chapter already taken, so each is played once, and those cleared
        // before the button appeared are caught up: if it first shows after chapter 3, then 1, 2
        // and 3 are played, and after chapter 4 only 4.
        foreach (var chapter in Enumerable.Range(1, cleared).Where(challenged.Add))
        {
            Expect(PlayChallenge(chapter, difficulty: 1), $"chapter {chapter}'s first challenge to be won");
            // The harder one may be lost: its result is dropped.
            PlayChallenge(chapter, difficulty: 2);
        }
    }

    private void PlayTrial(SpecialChapterInfoDefine trial)
    {
        var wins = 0;
        // The floor is only a label for the printed line; a loss leaves wins as it is, so the same
        // number is shown again.
        for (var entry = 0; entry < trial.DailyLimit; entry++)
            wins += PlayFloor(trial.ChapterName, wins + 1) ? 1 : 0;
        Expect(wins > 0, $"the {trial.ChapterName} trial to be won on its first day");
    }

    private bool PlayFloor(SpecialChapterType kind, int floor)
    {
        campaign.Steward.EnterTrial(kind);
        return campaign.Run($"  {kind} {floor}").Won;
    }

    private void Climb(Driver driver)
    {
        driver.Host.Calendar.Advance(TimeSpan.FromDays(1));
        campaign.Steward.ComeHome();
        campaign.Steward.Prosper();
        foreach (
            var trial in Tables.SpecialChapterInfo.Where(row => driver.Account.Floors.ContainsKey(row.ChapterName))
        )
        {
            for (var entry = 0; entry < trial.DailyLimit; entry++)
                PlayFloor(trial.ChapterName, driver.Account.Floors[trial.ChapterName]);
        }
    }

    private bool PlayChallenge(int chapter, int difficulty)
    {
        for (var tries = 0; tries < ChallengeTries; tries++)
        {
            campaign.Steward.EnterChallenge(chapter, difficulty);
            if (!campaign.Run($"  Challenge {chapter}{(difficulty == 1 ? "" : "+")}").Won)
                continue;
            campaign.Steward.ClaimChallenge(chapter, difficulty);
            return true;
        }
        return false;
    }
}
