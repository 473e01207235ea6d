/*
 * Checks when the ad services ask the two networks for ads and how a failed load is retried. The
 * tests start the small Boot scene, run it until the mediation SDK is ready and count time from
 * there. Fill rates are set before readiness, so that chance does not decide the outcome.
 */
using Platform;

namespace Game.Tests;

public class AdLoadScheduleTests
{
    [Fact]
    public void FromReadiness_EachFormatLoadsAtItsTime_AfterItsCallbacksAreRegistered()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Interstitial).FillRate = f.Format(AdFormat.Rewarded).FillRate = 1;
        var ready = f.RunUntilSdkReady();
        Assert.Equal((AdFormat.Banner, AdsIDS.MaxBannerAdId), Assert.Single(f.Sdk.Mediation.LoadRequests));
        // Notes only requests made from here on, so the banner above is not among them; ten
        // seconds reach past the latest expected load at 9.
        var loads = f.RecordLoads(10f);
        double First(string network, AdFormat format) => loads.First(l => l.Network == network && l.Format == format).Time - ready;

        // The banner is made in the readiness callback itself; every other load is a timer counted from there.
        var expected = new (string Network, AdFormat Format, double At)[]
        {
            ("max", AdFormat.MRec, 1.5),
            ("admob", AdFormat.AppOpen, 1.5),
            ("admob", AdFormat.Interstitial, 5),
            ("max", AdFormat.Interstitial, 6),
            ("admob", AdFormat.Rewarded, 8),
            ("max", AdFormat.Rewarded, 9),
        };
        foreach (var (network, format, at) in expected)
        {
            Assert.InRange(First(network, format), at - 0.02, at + 0.04);
        }
        f.Host.RunSeconds(3f);
        Assert.Single(f.LogLines, "Interstitial loaded");
        Assert.Single(f.LogLines, "Rewarded ad loaded");
        Assert.True(Application.KeepScreenOn);
    }

    [Fact]
    public void MasterSwitchAtReadiness_LoadsNothing_YetARewardedRequestTriesBothNetworks()
    {
        using var f = AdsFixture.Small();
        f.Ads.disableallads_Ads4 = true;
        f.RunUntilSdkReady();
        f.Host.RunSeconds(15f);
        Assert.Empty(f.Sdk.Mediation.LoadRequests);
        Assert.Empty(f.Sdk.AdNetwork.LoadRequests);

        // Nothing was loaded, so the request ends in the toast; the flag goes up all the same, and
        // the second network is asked for an ad.
        f.Ads.ShowRewardedAd();
        Assert.Contains(f.Sdk.AdNetwork.LoadRequests, r => r.Format == AdFormat.Rewarded);
        Assert.Equal([ToastMessages.AdNotAvailable], f.Engine.Ui.ToastHistory);
        Assert.True(f.Ads.isShowingAd);
    }

    [Fact]
    public void FailedLoads_BackOffTo64Seconds_AndOneSuccessStartsOver()
    {
        using var f = AdsFixture.Small();
        var interstitial = f.Format(AdFormat.Interstitial);
        // With no fill and no latency each load fails at once, so the gaps between requests are
        // the retry delays alone.
        interstitial.FillRate = 0;
        interstitial.MinLatency = interstitial.MaxLatency = 0;
        f.RunUntilSdkReady();
        // The first request comes 6 s after readiness and seven retries follow; the last second is
        // slack.
        var loads = f.RecordLoads(6 + 2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        var times = loads.Where(l => l.Network == "max" && l.Format == AdFormat.Interstitial).Select(l => l.Time).ToList();
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);
        // Eight requests make eight failures: the counter keeps rising after the delay has reached
        // its cap at attempt 6.
        Assert.Equal(times.Count, f.Ads.interstitialRetryAttempt);

        interstitial.FillRate = 1;
        // The pending retry can be up to 64 s away, hence the limit of 70.
        Assert.True(f.Host.RunUntil(() => f.Ads.interstitialRetryAttempt == 0, 70f));
        Assert.Contains("Interstitial loaded", f.LogLines);
        Assert.Contains(f.LogLines, l => l == "Interstitial failed to load with error code: NoFill");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 8)]
    [InlineData(6, 64)]
    [InlineData(40, 64)]
    public void RetryDelay_DoublesUpToItsCap(int attempt, float seconds) => Assert.Equal(seconds, MaxAdManager.RetryDelay(attempt));
}
