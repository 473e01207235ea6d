/*
 * Checks which network an ad comes from, what pauses the game and how long the isShowingAd flag
 * stays up. The flag goes up when an ad is asked for, even if none can be shown, and comes down
 * some seconds later; while it is up, returning to the app brings no app-open ad. Tests that need
 * a real ad set the fill rate to 1 and wait until it has loaded; the others call the ad manager
 * straight after Boot, with nothing ready.
 */
using Platform;

namespace Game.Tests;

public class InterstitialAndShowFlagTests
{
    [Fact]
    public void WithTheSecondNetworkOff_ThePriorityFlipsLastForTheRun()
    {
        using var f = AdsFixture.Small();
        var ads = f.Ads;
        ads.disableAdmobAds = true;
        ads.ShowMainMenuInterstitial();
        ads.ShowRewardedAd();
        ads.ShowAppOpen();
        // The second round runs with the network on again and must not turn the priorities back:
        // they were changed by the first round, not worked out afresh for each call.
        ads.disableAdmobAds = false;
        ads.ShowMainMenuInterstitial();
        ads.ShowRewardedAd();
        ads.ShowAppOpen();
        Assert.False(ads.mainMenuAdmobPriorty);
        Assert.False(ads.admobRewardedPriorty);
        Assert.True(ads.maxAppOpenPriorty);
    }

    [Fact]
    public void GameplayInterstitial_WithNothingReady_ShowsNothing_ButAsksTheSecondNetworkForOne()
    {
        using var f = AdsFixture.Small();
        f.Ads.ShowGamePlayInterstitial();
        // The SDK was not waited for, so no ad can be ready. The flag still goes up, and the only
        // trace is one load request at the second network.
        f.Host.Step();
        Assert.False(f.Sdk.FullScreen.IsShowing);
        Assert.True(f.Ads.isShowingAd);
        Assert.Equal([(AdFormat.Interstitial, AdsIDS.admobInterAdID)], f.Sdk.AdNetwork.LoadRequests);
        Assert.DoesNotContain("Showing...", f.LogLines);
    }

    [Theory]
    [InlineData(true, "max")]
    [InlineData(false, "admob")]
    public void GameplayInterstitial_ComesFromThePreferredNetwork(bool maxFirst, string network)
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Interstitial).FillRate = 1;
        f.Format(AdFormat.Interstitial).DisplayFailRate = 0;
        f.RunUntilSdkReady();
        // Waits until both networks hold an interstitial, so that the priority decides and not
        // which one happens to be loaded. The requests go out 5 and 6 s after readiness, well
        // within the 15.
        Assert.True(f.Host.RunUntil(() => f.Sdk.Mediation.IsInterstitialReady(AdsIDS.MaxInterstitialAdID) && f.Ads.admobManager!.interstitial != null, 15f));
        f.Ads.gamePlayMaxPriorty = maxFirst;
        f.Ads.ShowGamePlayInterstitial();
        Assert.True(f.Sdk.FullScreen.IsShowing);
        f.Host.Step();
        // The two log lines tell the networks apart: the first appears for the mediation's ad, the
        // second for the other network's. Both are checked in each case, so an ad from both would
        // fail.
        Assert.Equal(network == "max", f.LogLines.Contains("Showing..."));
        Assert.Equal(network == "admob", f.LogLines.Contains("Interstitial ad full screen content opened."));
        Assert.True(f.Engine.IsPaused);

        // The ad's close resumes the app; the flag stays up, and is cleared 5 s after the close.
        Assert.True(f.Host.RunUntil(() => !f.Sdk.FullScreen.IsShowing, 10f));
        Assert.False(f.Engine.IsPaused);
        // 4.8 s and then 5.2 s after the close put the moment of clearing between the two checks.
        f.Host.RunSeconds(4.8f);
        Assert.True(f.Ads.isShowingAd);
        f.Host.RunSeconds(0.4f);
        Assert.False(f.Ads.isShowingAd);
    }

    [Fact]
    public void MasterSwitch_StopsInterstitialsAndAppOpen_NotTheGameAd_WhoseLoadFailureIsLoggedAndSwallowed()
    {
        using var f = AdsFixture.Small();
        f.Ads.disableallads_Ads4 = true;
        f.Ads.ShowGamePlayInterstitial();
        f.Ads.ShowMainMenuInterstitial();
        f.Ads.ShowAppOpen();
        Assert.False(f.Ads.isShowingAd);
        // The master switch does not cover this call: the flag goes up and the load is tried. The
        // step at the end shows that the failure does not come out in the next frame either.
        f.Ads.ShowAdWithGame();
        Assert.True(f.Ads.isShowingAd);
        // These two scenes hold no lucky wheel, so the load itself fails.
        Assert.Contains(f.LogLines, l => l.StartsWith("Exception    ", StringComparison.Ordinal));
        f.Host.Step();
    }

    [Fact]
    public void GameAd_Offline_SaysSo_AndOpensNothing()
    {
        using var f = AdsFixture.Small();
        f.Engine.Services.NetworkReachable = false;
        f.Ads.ShowAdWithGame();
        f.Host.Step();
        // The flag goes up before anything can open, so it is set even without a connection.
        Assert.True(f.Ads.isShowingAd);
        Assert.Contains("Not Connected to Internet", f.LogLines);
    }

    [Fact]
    public void TheWindowMinimisedAndRestoredDuringAnAd_KeepsTheGamePausedUntilTheAdCloses()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Interstitial).FillRate = 1;
        f.Format(AdFormat.Interstitial).DisplayFailRate = 0;
        f.RunUntilSdkReady();
        Assert.True(f.Host.RunUntil(() => f.Sdk.Mediation.IsInterstitialReady(AdsIDS.MaxInterstitialAdID) && f.Ads.admobManager!.interstitial != null, 15f));
        // Keeps the ad open until the test closes it, which leaves time for the pause and the
        // return.
        f.Sdk.FullScreen.AutoComplete = false;
        f.Ads.ShowGamePlayInterstitial();
        Assert.True(f.Sdk.FullScreen.IsShowing);
        var gameTime = f.Engine.Clock.GameTime;

        f.Engine.SetPaused(true);
        f.Host.Step(10);
        // Returning to the window must not lift the pause that the ad holds, so game time has to
        // stay exactly where it was. Only Close lets it go on.
        f.Engine.SetPaused(false);
        f.Host.RunSeconds(1f);
        Assert.True(f.Engine.IsPaused);
        Assert.Equal(gameTime, f.Engine.Clock.GameTime);

        f.Host.RunSeconds(10f);
        f.Sdk.FullScreen.Current!.Close();
        f.Host.Step(2);
        Assert.False(f.Engine.IsPaused);
        Assert.True(f.Engine.Clock.GameTime > gameTime);
    }

    /// <summary>
    /// In the first two cases the return is ignored and the flag is left alone. In the third it is
    /// handled: the set flag stops the ad, and the flag is then cleared, after the check at 1.1 s
    /// and before the one at 4.1 s.
    /// </summary>
    [Theory]
    [InlineData(AdsFixture.Boot, false, false)]
    [InlineData(AdsFixture.Play, true, false)]
    [InlineData(AdsFixture.Play, false, true)]
    public void Resume_ShowsNoAppOpenAd_InTheFirstScene_WhenSwitchedOff_OrWithTheFlagSet(string scene, bool switchedOff, bool handled)
    {
        using var f = AdsFixture.Small();
        if (scene == AdsFixture.Play)
        {
            f.Host.LoadScene(AdsFixture.Play);
        }
        f.Ads.disableAppOpenForground = switchedOff;
        f.Ads.isShowingAd = true;
        f.Engine.SetPaused(true);
        f.Engine.SetPaused(false);
        f.Host.RunSeconds(1.1f);
        // The log is compared by whole lines, so this text with its leading space does not count
        // as the similar line that must be absent below.
        Assert.Equal(handled, f.LogLines.Contains(" before appopen onpuased activity"));
        Assert.DoesNotContain("appopen onpuased activity", f.LogLines);
        Assert.True(f.Ads.isShowingAd);
        f.Host.RunSeconds(3f);
        Assert.Equal(handled, !f.Ads.isShowingAd);
    }

    [Fact]
    public void Resume_WithTheFlagClear_ShowsTheAppOpenAd()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.AppOpen).FillRate = 1;
        f.RunUntilSdkReady();
        // The ad has to be loaded before the return, as the resume is given only 1.1 s. Play is
        // loaded next because the first scene shows no app-open ad, and the switch is cleared
        // because it is on by default.
        Assert.True(f.Host.RunUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 5f));
        f.Host.LoadScene(AdsFixture.Play);
        f.Ads.disableAppOpenForground = false;
        f.Engine.SetPaused(true);
        f.Engine.SetPaused(false);
        f.Host.RunSeconds(1.1f);
        Assert.Contains("appopen onpuased activity", f.LogLines);
        Assert.Contains("App Open is Called Outer", f.LogLines);
        Assert.True(f.Sdk.FullScreen.IsShowing);
    }
}
