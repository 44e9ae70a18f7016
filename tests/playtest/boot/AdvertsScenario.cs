/*
 * Asks for adverts under changing conditions and counts how each request ends. Request works out
 * the one count that should rise, asks, lets time pass and compares both counts, so the steps
 * build on each other and their order matters. The built-in advert card comes first, then a
 * scripted service, then a lost network.
 */
namespace Veldrin.Playtest;

/// <summary>Every request for an advert ends once, in its reward or in a failure.</summary>
public sealed class AdvertsScenario : Scenario
{
    private int rewards;
    private int failures;

    public override string Summary => "watches, closes and fails adverts";

    private static AdsSystem Ads => SystemControl.Get<AdsSystem>();

    public override string Run(Driver driver)
    {
        driver.StartToLobby();
        EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, _ => failures++);
        var audio = AudioManager.Instance;
        // Only the music is switched off beforehand, so that the last check can tell restored
        // switches from sources that were all muted or all unmuted.
        audio.SetMainMusicMute(true);

        Request(
            driver,
            rewarded: true,
            () =>
            {
                driver.StepSeconds(1.5f);
                driver.CheckScreen("advert");
                Expect(audio.AudioClipSource.Mute && rewards == 0);
            }
        );
        Request(driver, rewarded: false, () => driver.Tap("AdvertCard/Close"));

        var script = new ScriptedAdverts();
        var platform = PlatformServices.Current;
        platform.Adverts = script;
        // Starts a load so that the next request arrives while it is under way.
        Ads.LoadAd();
        Request(driver, rewarded: true);
        Expect(script.Shown == 1, "a request during a load to show one video");

        script.Next = ScriptedAdverts.Ending.Error;
        Request(driver, rewarded: false);
        script.Next = ScriptedAdverts.Ending.Watched;
        Request(driver, rewarded: true);

        // The video that was loaded ahead still plays, but only once.
        platform.IsNetworkReachable = false;
        Request(driver, rewarded: true);
        Request(driver, rewarded: false);
        // The network is still away and the previous request failed, so it is this flag alone that
        // brings the reward.
        Player.HighCard = true;
        Request(driver, rewarded: true);

        Expect(audio is { AudioSource.Mute: true, AudioClipSource.Mute: false }, "the player's own switches");
        return $"{rewards} rewarded, {failures} failed";
    }

    private void Request(Driver driver, bool rewarded, Action? meanwhile = null)
    {
        var expected = rewarded ? (rewards + 1, failures) : (rewards, failures + 1);
        Ads.ShowAds(AdsType.RefreshSkill, () => rewards++);
        meanwhile?.Invoke();
        driver.StepSeconds(4);
        // Comparing both counts exactly also catches a request that ends twice, or in both ways.
        Expect((rewards, failures) == expected && Node.FindFirst<AdvertCard>() is null, $"{expected} endings");
    }
}
