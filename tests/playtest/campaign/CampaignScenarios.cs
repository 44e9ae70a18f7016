/*
 * Plays the campaign from a new account with different bots and checks how far each gets. The
 * first scenario and its clumsy heir share one Run and expect every chapter to be cleared; the two
 * that play without upgrades expect to be stopped short. All rest on Campaign.Play, which returns
 * the number of chapters cleared and ends at the first one not won within five tries.
 */
namespace Veldrin.Playtest;

/// <summary>The whole game from a new account, as well as the bot can play it.</summary>
public class CampaignScenario : Scenario
{
    public override string Summary => "a new account clears all six chapters, spending only what it earns";

    protected virtual Hand Hand => Hand.Deft;

    public override string Run(Driver driver)
    {
        var sightings = new Sightings(driver);
        var campaign = new Campaign(driver, new Bot(driver) { Hand = Hand });
        Expect(campaign.Play() == Campaign.Chapters, "every chapter to be cleared");
        var minutes = Time.Real / 60;

        // Campaign lets the steward prosper only before a run, so what the last run brought in is
        // dealt with here, before the heroes are counted.
        campaign.Steward.Prosper();
        Expect(driver.Account.Heroes.Count == Tables.HeroCharacters.Count, "every hero to be won");
        Expect(!sightings.Missed.Any(), $"to have met {string.Join(", ", sightings.Missed)}");
        Console.WriteLine($"Cards never offered: {string.Join(", ", sightings.CardsMissed.DefaultIfEmpty("none"))}");
        return $"{Campaign.Chapters} chapters in {campaign.Tries} tries and {minutes:0} minutes";
    }
}

/// <summary>The same for a newcomer, for whom the tables are tuned.</summary>
public sealed class CampaignClumsyScenario : CampaignScenario
{
    public override string Summary => "the campaign for a player who thinks slower, aims worse and seldom dodges";

    protected override Hand Hand => Hand.Clumsy;
}

/// <summary>Skill alone must not be enough.</summary>
public sealed class CampaignBareScenario : Scenario
{
    public override string Summary => "a bot that never upgrades and gains nothing from cards does not get through";

    public override string Run(Driver driver)
    {
        driver.Stepped += NoCards.Enforce;
        var cleared = new Campaign(driver, new Bot(driver) { Bargains = false }) { Upgrades = false }.Play();
        Expect(cleared > 0, "the first chapter to need neither");
        Expect(cleared < Campaign.Chapters, "a hero without upgrades and cards to be stopped");
        // Chapters are cleared in order from 1, so 2 cleared means stopped in chapter 3.
        return $"stopped in chapter {cleared + 1}";
    }
}

/// <summary>Cards alone must not be enough for a newcomer.</summary>
public sealed class CampaignThriftyScenario : Scenario
{
    public override string Summary => "a newcomer who takes cards but never upgrades does not get through";

    public override string Run(Driver driver)
    {
        var cleared = new Campaign(driver, new Bot(driver) { Hand = Hand.Clumsy }) { Upgrades = false }.Play();
        // There is no lower bound here: being stopped in chapter 1, with 0 cleared, passes too.
        Expect(cleared < Campaign.Chapters, "a hero without upgrades to be stopped");
        return $"stopped in chapter {cleared + 1}";
    }
}
