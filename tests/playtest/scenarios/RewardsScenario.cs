/*
 * Starts in the lobby with a prepared account, lets `RewardRounds` play, and reports its count of
 * claims.
 */
namespace Veldrin.Playtest;

public sealed class RewardsScenario : Scenario
{
    public override string Summary => "claims every reward of the lobby";

    public override string Run(Driver driver)
    {
        driver.StartToLobby(3, a => a.Items[10002] = 500);
        var rounds = new RewardRounds(driver);
        rounds.Play();
        return $"{rounds.Claims}";
    }
}
