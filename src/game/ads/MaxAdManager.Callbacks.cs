/*
 * Handles what mediation reports about interstitial and rewarded ads, once
 * InitializeInterstitialAds and InitializeRewardedAds have attached these handlers. A dismissal or
 * a failed display loads the next ad at once, while a failed load waits for RetryDelay. The retry
 * counters and isShowingAd are shared with the rest of the class.
 */
namespace Game;

/// <summary>The mediation SDK's interstitial and rewarded callbacks: logs, attribution events, reloads and back-off.</summary>
public sealed partial class MaxAdManager
{
    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        // A success ends the run of failures, so the next failed load waits 2 seconds again.
        interstitialRetryAttempt = 0;
        Log.Info("Interstitial loaded");
        TrackEvent("af_inters_Api_Called", "Interstitial", "Loaded");
    }

    private void OnInterstitialFailedEvent(string adUnitId, AdError error)
    {
        interstitialRetryAttempt++;
        Log.Info("Interstitial failed to load with error code: " + error.Code);
        // The counter is raised first, so the first failure waits 2 seconds, the third 8, and the
        // sixth and later ones 64.
        Invoke(LoadInterstitial, RetryDelay(interstitialRetryAttempt));
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Interstitial failed to display with error code: " + error.Code);
        TrackEvent("af_inters_Failed", "Interstitial", "Failed");
        // A failed display does not count as a failed load: there is no back-off and the counter
        // stays as it is.
        LoadInterstitial();
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo) =>
        TrackEvent("af_inters_Displayed", "Interstitial", "Displayed");

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Interstitial dismissed");
        LoadInterstitial();
        // appopenOn runs 1 second after a return to the foreground, so the flag has to outlast the
        // closing ad; clearing it at once would let an app-open ad follow directly.
        Invoke(ResetAdShowVar, 5f);
    }

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo) => AnalyticsRevenueAds.OnRevenueMaxPaidEvent(adInfo);

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        rewardedRetryAttempt = 0;
        Log.Info("Rewarded ad loaded");
        TrackEvent("af_rewarded_Api_Called", "Rewarded", "Load");
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdError error)
    {
        rewardedRetryAttempt++;
        Log.Info("Rewarded ad failed to load with error code: " + error.Code);
        Invoke(LoadRewardedAd, RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Rewarded ad failed to display with error code: " + error.Code);
        TrackEvent("af_rewarded_Failed", "Rewarded", "Failed");
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Rewarded ad displayed");
        TrackEvent("af_rewarded_display", "Rewarded", "Display");
    }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Rewarded ad clicked");

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        // The games are paid on every close, whether or not the reward callback came first.
        FireRewardedAdDone();
        Log.Info("Rewarded ad dismissed");
        LoadRewardedAd();
        Invoke(ResetAdShowVar, 5f);
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Rewarded ad received reward");
        // Only reports. The handlers are run by the dismissal, so running them here too would make
        // two completions out of one ad.
        TrackEvent("af_rewarded_completed", "Rewarded", "Completed");
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) => AnalyticsRevenueAds.OnRevenueMaxPaidEvent(adInfo);
}
