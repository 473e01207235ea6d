/*
 * Pins down when a rewarded ad pays the handlers on MaxAdManager.RewardedAdDoneEvent, whichever
 * network showed it. Tests that need an ad start from ReadyRewarded, which holds one from both
 * networks and leaves closing to the test; others begin with a fill rate of zero, to see what a
 * request without an ad does to the toast and to the waiting handlers. AdmobRaisesReward plays a
 * second-network ad to its end when only the payment matters. Callers write their names to a
 * shared list, so the list shows who was paid, how often and in what order.
 */
using Platform;

namespace Game.Tests;

public class RewardedAdContractTests
{
    /// <summary>A caller that counts its rewards and removes itself when paid, as the games' handlers do.</summary>
    private sealed class Caller(List<string> calls, string name)
    {
        /// <summary>
        /// Runs while the event is being raised and takes itself off then, so the event has to cope
        /// with handlers leaving in the middle of a payment. A caller that is not paid stays
        /// subscribed.
        /// </summary>
        public void Paid()
        {
            calls.Add(name);
            MaxAdManager.RewardedAdDoneEvent -= Paid;
        }
    }

    /// <summary>
    /// Returns a fixture that the caller must dispose, with a rewarded ad held by both networks, so
    /// the priority flag alone decides which one is shown. FillRate is set before the SDK is ready
    /// so that the first automatic load already succeeds.
    /// </summary>
    private static AdsFixture ReadyRewarded(bool secondNetworkOnly = false)
    {
        var f = AdsFixture.Small();
        f.Format(AdFormat.Rewarded).FillRate = 1;
        f.Format(AdFormat.Rewarded).DisplayFailRate = 0;
        // Keeps the ad on screen until the test closes it, so a test can look at the state before,
        // during and after the reward.
        f.Sdk.FullScreen.AutoComplete = false;
        f.RunUntilSdkReady();
        f.Ads.admobRewardedPriorty = secondNetworkOnly;
        Assert.True(f.Host.RunUntil(() => f.Ads.IsRewardReady() && f.Ads.admobManager!.rewardedAd != null, 15f));
        return f;
    }

    [Fact]
    public void MediationAdClosedBeforeItsReward_PaysEveryHandler_InRegistrationOrder()
    {
        using var f = ReadyRewarded();
        var calls = new List<string>();
        MaxAdManager.RewardedAdDoneEvent += new Caller(calls, "first").Paid;
        MaxAdManager.RewardedAdDoneEvent += new Caller(calls, "second").Paid;
        f.Ads.ShowRewardedAd();
        var ad = f.Sdk.FullScreen.Current!;
        Assert.True(f.Engine.IsPaused);
        // Short enough that the ad has not granted its reward yet, as RewardGranted confirms
        // below; closing it must still pay.
        f.Host.RunSeconds(1f);
        ad.Close();
        f.Host.Step(2);

        Assert.False(ad.RewardGranted);
        Assert.Equal(["first", "second"], calls);
        Assert.DoesNotContain("Rewarded ad received reward", f.LogLines);
        Assert.False(f.Engine.IsPaused);
        var events = f.Sdk.Attribution.Events.Select(e => e.Name).ToList();
        Assert.Contains("af_rewarded_display", events);
        // The handlers were paid, but the completed event stays out because the network itself
        // never reported a reward.
        Assert.DoesNotContain("af_rewarded_completed", events);

        // Paid handlers are gone: the next completion pays nobody twice.
        f.Ads.ShowRewardedAd();
        f.Host.Step();
        // The next ad may not have loaded yet, so the close is conditional; with or without an ad,
        // the list must not grow.
        f.Sdk.FullScreen.Current?.Close();
        f.Host.Step(2);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void SecondNetworkReward_PaysDuringTheAd_BeforeItCloses()
    {
        using var f = ReadyRewarded(secondNetworkOnly: true);
        var calls = new List<string>();
        MaxAdManager.RewardedAdDoneEvent += new Caller(calls, "gems").Paid;
        f.Ads.ShowRewardedAd();
        var ad = f.Sdk.FullScreen.Current!;
        Assert.True(f.Host.RunUntil(() => calls.Count == 1, 20f));
        // Payment is tied to the reward callback here and not to the close, unlike the mediation
        // ad closed early above.
        Assert.False(ad.IsClosed);
        Assert.Contains("Rewarded Ad is Showing", f.LogLines);
        ad.Close();
        f.Host.Step(2);
        Assert.Single(calls);
    }

    [Fact]
    public void WithNoAdReady_AndNoSoundManagerToCarryTheToast_NothingIsSentAndNothingFails()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Rewarded).FillRate = 0;
        f.RunUntilSdkReady();
        f.Host.RunSeconds(10f);
        GameObject.Destroy(VELT_SoundManager.instance!.GameObject);
        // One step lets the destruction take effect before the ad is asked for.
        f.Host.Step();

        // The toast sender lives on the sound manager; asked without it, the request itself would fail.
        f.Ads.ShowRewardedAd();
        f.Host.Step();

        Assert.Empty(f.Engine.Ui.ToastHistory);
        // Reads the engine's error log, so an exception that was caught and logged also fails the
        // test.
        Assert.DoesNotContain(f.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoAdReady_TheToastShows_AndTheHandlerWaitsForTheNextCompletion()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Rewarded).FillRate = 0;
        f.RunUntilSdkReady();
        f.Host.RunSeconds(10f);
        var calls = new List<string>();
        // Added before a request that cannot be met; nothing calls it, so it stays subscribed and
        // is paid by the later ad.
        MaxAdManager.RewardedAdDoneEvent += new Caller(calls, "waiting").Paid;
        f.Ads.ShowRewardedAd();
        f.Host.Step();
        Assert.Equal([ToastMessages.AdNotAvailable], f.Engine.Ui.ToastHistory);
        Assert.Empty(calls);

        // Changing the rates mid-run affects the loads that follow. No load is asked for here, so
        // the ad must come from the manager's own retry.
        f.Format(AdFormat.Rewarded).FillRate = 1;
        f.Format(AdFormat.Rewarded).DisplayFailRate = 0;
        Assert.True(f.Host.RunUntil(f.Ads.IsRewardReady, 10f), "the back-off retry loads one");
        f.Ads.ShowRewardedAd();
        Assert.True(f.Host.RunUntil(() => calls.Count == 1, 20f), "the ad closes by itself headless and pays the waiting handler");
    }

    [Fact]
    public void AHandlerAddedTwice_IsPaidOnce_AndRemovingOneMadeAnew_RemovesTheOneAddedEarlier()
    {
        using var f = AdsFixture.Small();
        var calls = new List<string>();
        var twice = new Caller(calls, "twice");
        var removed = new Caller(calls, "removed");
        MaxAdManager.RewardedAdDoneEvent += twice.Paid;
        MaxAdManager.RewardedAdDoneEvent += removed.Paid;
        // An ordinary C# event would hold this handler twice and call it twice, giving two
        // entries; the single "twice" expected below needs the event to ignore a repeat.
        MaxAdManager.RewardedAdDoneEvent += twice.Paid;
        MaxAdManager.RewardedAdDoneEvent -= new Caller(calls, "stranger").Paid;
        // The expression creates a new delegate, but delegates are equal when target and method
        // match, so it removes the one added earlier. The stranger's target differs, so its
        // removal changes nothing.
        MaxAdManager.RewardedAdDoneEvent -= removed.Paid;
        AdmobRaisesReward(f);
        Assert.Equal(["twice"], calls);
    }

    [Fact]
    public void TheGemVideoPressedThreeTimesWithNoAdReady_PaysOnceForTheOneAdWatched()
    {
        using var f = AdsFixture.Small(play: () => MakeoverHud.Build(true));
        f.Format(AdFormat.Rewarded).FillRate = 0;
        f.RunUntilSdkReady();
        f.Host.LoadScene(AdsFixture.Play);
        f.Host.RunSeconds(2f);
        var hud = UIManager.instance!;
        for (var i = 0; i < 3; i++)
        {
            hud.Gems_reward();
            f.Host.Step();
        }
        // Each press toasts, yet the three presses must leave only one payment waiting.
        Assert.Equal(3, f.Engine.Ui.ToastHistory.Count(t => t == ToastMessages.AdNotAvailable));

        AdmobRaisesReward(f);
        f.Host.RunSeconds(1f);
        // One payment of 15 gems on an empty balance; a handler registered per press would give
        // 45.
        Assert.Equal(15, VELT_Pref.TotalGems());
    }

    /// <summary>The second network's reward notification, as its rewarded ad raises it.</summary>
    private static void AdmobRaisesReward(AdsFixture f)
    {
        f.Format(AdFormat.Rewarded).FillRate = 1;
        f.Format(AdFormat.Rewarded).DisplayFailRate = 0;
        var admob = f.Ads.admobManager!;
        admob.RequestRewardBasedVideo();
        Assert.True(f.Host.RunUntil(() => admob.rewardedAd != null, 5f));
        admob.ShowRewardedAd();
        // Returns only after the ad has left the screen, so the reward has been raised by the time
        // the caller checks.
        Assert.True(f.Host.RunUntil(() => !f.Sdk.FullScreen.IsShowing, 20f));
    }

    [Fact]
    public void WithTheSecondNetworkOff_NothingShows_NoToast_ButTheFlagIsSet_AndThePriorityStaysOff()
    {
        using var f = AdsFixture.Small();
        f.Ads.disableAdmobAds = true;
        f.Ads.admobRewardedPriorty = true;
        f.Ads.ShowRewardedAd();
        f.Host.Step();
        Assert.True(f.Ads.isShowingAd);
        // Set to true just above, so ShowRewardedAd itself must have cleared it.
        Assert.False(f.Ads.admobRewardedPriorty);
        Assert.Empty(f.Engine.Ui.ToastHistory);
        Assert.Empty(f.Sdk.AdNetwork.LoadRequests);
    }
}
