/*
 * Checks two things: how a paid ad event becomes one attribution line and one analytics line, and
 * how the second network's interstitial, rewarded, banner and app-open ads load, show, fail and
 * get dropped. A test builds its own AdsFixture, sets FillRate and DisplayFailRate for a format
 * where chance must not decide the outcome, and then calls the ad managers. Loads and callbacks
 * need simulated time, so the host is advanced with RunUntil, RunSeconds or Step before the
 * results are read. Those results come from the JSON and log lines, the network's LoadRequests and
 * the full-screen state.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

public class RevenueAndSecondNetworkTests
{
    /// <summary>
    /// Compared as a sequence with the keys of the written JSON, so the order counts as well as the
    /// names: moving a parameter in the analytics call breaks both revenue tests.
    /// </summary>
    private static readonly string[] ImpressionParameters =
        ["ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format"];

    /// <summary>
    /// Takes the newest line because other events may already stand in the file; it throws if
    /// nothing has been written yet.
    /// </summary>
    private static JsonObject LastLine(AdsFixture f, string file) => (JsonObject)JsonNode.Parse(f.JsonLines(file)[^1])!;

    [Fact]
    public void SecondNetworkRevenue_IsDividedByAMillion_AndReportedInUsd_WithTheCurrencyAsCountry()
    {
        using var f = AdsFixture.Small();
        // The value is in millionths of a currency unit: 2,500,000 / 1,000,000 gives the 2.5
        // expected in both reports.
        AnalyticsRevenueAds.OnRevenueAdmobPaidEvent(new AdValue(2_500_000, "EUR"));

        var revenue = LastLine(f, AttributionSdk.FileName);
        Assert.Equal("admob", (string?)revenue["monetizationNetwork"]);
        Assert.Equal(2.5, (double)revenue["revenue"]!);
        Assert.Equal("USD", (string?)revenue["currency"]);
        Assert.Equal("""{"country":"EUR"}""", revenue["additionalParameters"]!.ToJsonString());

        var impression = (JsonObject)LastLine(f, AnalyticsSdk.FileName)["params"]!;
        Assert.Equal(ImpressionParameters, impression.Select(p => p.Key));
        Assert.Equal("applovin", (string?)impression["ad_platform"]);
        Assert.Equal(2.5, (double)impression["value"]!);
        Assert.Equal("EUR", (string?)impression["ad_format"]);
        // This event carries only a value and a currency, so these four must be present but empty.
        // A key left out would read as null and fail the comparison with "".
        Assert.All(["ad_source", "ad_unit_name", "placement", "country_code"], p => Assert.Equal("", (string?)impression[p]));
        Assert.Contains("OnRevenue Admob Paid Event ", f.LogLines);
    }

    [Fact]
    public void MediationRevenue_FillsBothReportsFromTheAdInfo()
    {
        using var f = AdsFixture.Small();
        var info = new AdInfo { AdUnitIdentifier = "07eae6242205f548", AdFormat = "INTER", NetworkName = "Unity Ads", Placement = "pause", Revenue = 0.0125 };
        AnalyticsRevenueAds.OnRevenueMaxPaidEvent(info);

        var revenue = LastLine(f, AttributionSdk.FileName);
        Assert.Equal("Unity Ads", (string?)revenue["monetizationNetwork"]);
        Assert.Equal(0.0125, (double)revenue["revenue"]!);
        // The whole JSON text is compared, so the order in which the additional parameters are
        // added matters too.
        Assert.Equal("""{"country":"US","ad_unit":"07eae6242205f548","ad_type":"INTER","placement":"pause"}""", revenue["additionalParameters"]!.ToJsonString());
        var impression = (JsonObject)LastLine(f, AnalyticsSdk.FileName)["params"]!;
        Assert.Equal(ImpressionParameters, impression.Select(p => p.Key));
        // Values line up by position with ImpressionParameters and are compared as text, so the
        // revenue has to be written as 0.0125 and not in exponent form.
        Assert.Equal(
            ["applovin", "Unity Ads", "07eae6242205f548", "USD", "0.0125", "pause", "US", "INTER"],
            impression.Select(p => p.Value!.ToString()));
    }

    [Fact]
    public void AskingForAnInterstitialThatCannotShow_DropsTheOldOne_AndRequestsAnother()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Interstitial).FillRate = 1;
        f.Format(AdFormat.Interstitial).DisplayFailRate = 0;
        var admob = f.Ads.admobManager!;
        admob.RequestInterstitial();
        Assert.True(f.Host.RunUntil(() => admob.interstitial != null, 5f));
        Assert.True(admob.IsIntersitialAvailable());
        // An availability check on an ad that can be shown leaves it alone: there is still just
        // the one request, which is the base for the count of two further down.
        Assert.Single(f.Sdk.AdNetwork.LoadRequests);

        // While it is on screen it can no longer be shown: asking drops it and starts the next load.
        admob.ShowAdmobInterstitial();
        // This call is a query with a side effect, so it has to come before the next two
        // assertions: it clears the held ad and issues the second load request.
        Assert.False(admob.IsIntersitialAvailable());
        Assert.Null(admob.interstitial);
        Assert.Equal(2, f.Sdk.AdNetwork.LoadRequests.Count);
        Assert.True(f.Host.RunUntil(() => admob.interstitial != null, 5f));
    }

    [Fact]
    public void SecondNetworkRewarded_WithNothingHeld_RequestsOne_AndRaisesNothing()
    {
        using var f = AdsFixture.Small();
        var raised = 0;
        void Count() => raised++;
        // The event is static and not tied to this fixture, so the handler is a named local
        // function that the same name can take off again at the end.
        AdmobManager.OnRewardedAdCompletedEvent += Count;
        f.Ads.admobManager!.ShowRewardedAd();
        // Three seconds give a load and any late callback time to arrive, which shows that an ad
        // requested by a failed show is not then shown or paid by itself.
        f.Host.RunSeconds(3f);
        Assert.Equal(0, raised);
        Assert.Equal([(AdFormat.Rewarded, AdsIDS.admobRewardedAdID)], f.Sdk.AdNetwork.LoadRequests);
        AdmobManager.OnRewardedAdCompletedEvent -= Count;
    }

    [Fact]
    public void HidingTheStandardBanner_WhenOnlyTheCollapsibleExists_LeavesItShowing()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.Banner).FillRate = 1;
        var admob = f.Ads.admobManager!;
        admob.ShowCollapsibleBanner();
        Assert.True(f.Host.RunUntil(() => admob.admobCollapsibleBanner!.View.IsVisible, 5f));
        // No standard banner has been created yet, so this call must return without touching the
        // collapsible one or logging a hide.
        admob.HideBanner();
        Assert.True(admob.admobCollapsibleBanner!.View.IsVisible);
        Assert.DoesNotContain("Hide Center Top Banner", f.LogLines);

        admob.ShowMMTopBanner();
        Assert.True(f.Host.RunUntil(() => admob.admobBanner!.View.IsVisible, 5f));
        // Now that the standard banner exists, the same call hides both views.
        admob.HideBanner();
        Assert.False(admob.admobBanner!.View.IsVisible);
        Assert.False(admob.admobCollapsibleBanner.View.IsVisible);
    }

    [Fact]
    public void AppOpenAd_IsLoadedOnce_WhileHeld()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.AppOpen).FillRate = 1;
        var appOpen = AppOpenAdManager.Instance;
        appOpen.LoadAd();
        Assert.True(f.Host.RunUntil(() => appOpen.IsAdAvailable, 5f));
        // An ad is already held, so this call must do nothing; a second load would repeat "Loading
        // add..." in the log and add a second request.
        appOpen.LoadAd();
        Assert.Equal(["Loading add...", "Ad was Loaded"], f.LogLines.Where(l => l is "Loading add..." or "Ad was Loaded"));
        Assert.Single(f.Sdk.AdNetwork.LoadRequests);
    }

    /// <summary>
    /// The last argument is text looked for in the attribution file; null, as for app-open ads,
    /// skips that check.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "Interstitial ad failed to open full screen content with error : Code: -4205", "af_inter_Failed")]
    [InlineData(AdFormat.Rewarded, "Rewarded ad failed to open full screen content with error : Code: -4205", "af_rewarded_fail")]
    [InlineData(AdFormat.AppOpen, "App open ad failed to open full screen content with error : Code: -4205", null)]
    public void ASecondNetworkAdThatFailsToDisplay_TakesTheFailurePath(AdFormat format, string line, string? analytics)
    {
        using var f = AdsFixture.Small();
        f.Format(format).FillRate = 1;
        // The ad loads for certain and then fails for certain when shown, so the failure comes
        // from the display and not from a missing ad.
        f.Format(format).DisplayFailRate = 1;
        var admob = f.Ads.admobManager!;
        var appOpen = AppOpenAdManager.Instance;
        Action load = format switch
        {
            AdFormat.Interstitial => admob.RequestInterstitial,
            AdFormat.Rewarded => admob.RequestRewardBasedVideo,
            _ => appOpen.LoadAd,
        };
        Func<bool> loaded = format switch
        {
            AdFormat.Interstitial => () => admob.interstitial != null,
            AdFormat.Rewarded => () => admob.rewardedAd != null,
            _ => () => appOpen.IsAdAvailable,
        };
        // App-open ads are loaded through AppOpenAdManager but shown through the second network's
        // manager, so that row also covers the hand-over between the two.
        Action show = format switch
        {
            AdFormat.Interstitial => admob.ShowAdmobInterstitial,
            AdFormat.Rewarded => admob.ShowRewardedAd,
            _ => admob.ShowAppOpen,
        };
        load();
        // Waiting for the load is essential: a show with nothing held requests an ad instead and
        // never reaches the display failure.
        Assert.True(f.Host.RunUntil(loaded, 5f));
        show();
        f.Host.Step(2);

        Assert.Null(f.Sdk.FullScreen.Current);
        // Only the start of the line is matched, so whatever follows the error code may differ.
        Assert.Contains(f.LogLines, l => l.StartsWith(line, StringComparison.Ordinal));
        if (analytics is not null)
        {
            Assert.Contains(f.JsonLines(AttributionSdk.FileName), l => l.Contains(analytics, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AnAppOpenAdPastItsAgeLimit_IsNeverShown_NotEvenThroughThePriorityFallback()
    {
        using var f = AdsFixture.Small();
        f.Format(AdFormat.AppOpen).FillRate = 1;
        var appOpen = AppOpenAdManager.Instance;
        appOpen.LoadAd();
        Assert.True(f.Host.RunUntil(() => appOpen.IsAdAvailable, 5f));
        // Kept so that the ad held later can be told apart from this one.
        var stale = appOpen._appOpenAd;
        // Moving the load time back to one minute beyond MaxAge ages the ad at once, without
        // running the host for that long.
        appOpen.loadTime -= AppOpenAdManager.MaxAge + TimeSpan.FromMinutes(1);

        // The mediation SDK comes first but has nothing ready, so the second network is asked.
        f.Ads.maxAppOpenPriorty = true;
        f.Ads.ShowAppOpen();
        f.Host.Step(2);

        Assert.Null(f.Sdk.FullScreen.Current);
        // No load is requested here by the test: the refused show has to start one itself, and the
        // ad it brings must be a new object that the next ShowAppOpen can display.
        Assert.True(f.Host.RunUntil(() => appOpen.IsAdAvailable, 5f));
        Assert.NotSame(stale, appOpen._appOpenAd);
        f.Ads.ShowAppOpen();
        Assert.Equal(AdFormat.AppOpen, f.Sdk.FullScreen.Current!.Format);
    }
}
