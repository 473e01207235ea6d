/*
 * Loads, holds and shows an interstitial and a rewarded ad of the second network, and hands
 * app-open calls to AppOpenAdManager. A request drops the held ad and starts a load; its callback
 * stores the new ad and attaches handlers that log, track, report revenue and, on closing, request
 * the next ad. After a failed load the field stays null, and the next availability query or show
 * call tries again. Results arrive through callbacks, so a caller must expect that no ad is ready
 * yet.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// The second ad network: at most one loaded interstitial and one rewarded ad, three banner views, and its
/// app-open ad through <see cref="AppOpenAdManager"/>. Its availability queries refill it. It has no priorities
/// of its own; <see cref="MaxAdManager"/> decides when it is asked.
/// </summary>
public sealed partial class AdmobManager : Component
{
    /// <summary>The one targeting keyword of the rewarded request.</summary>
    public const string RewardedKeyword = "casual-puzzle";

    /// <summary>
    /// Holds the subscribers of the event below. Delegate.Combine and Delegate.Remove accept null,
    /// so the first subscriber needs no set-up, and removing the last one leaves null, which is why
    /// the raise uses ?.Invoke.
    /// </summary>
    private static readonly EngineLocal<Action> rewardedAdCompleted = new();

    /// <summary>Raised when the user earns the reward of this network's rewarded ad.</summary>
    public static event Action? OnRewardedAdCompletedEvent
    {
        add => rewardedAdCompleted.Value = (Action?)Delegate.Combine(rewardedAdCompleted.Value, value);
        remove => rewardedAdCompleted.Value = (Action?)Delegate.Remove(rewardedAdCompleted.Value, value);
    }

    /// <summary>
    /// Set by a successful load in RequestInterstitial and cleared when the next request starts.
    /// Non-null does not mean ready, so the checks also ask CanShowAd.
    /// </summary>
    public NetworkInterstitialAd? interstitial;
    public NetworkRewardedAd? rewardedAd;
    public NetworkBannerView? bigBannerViewBig;
    public NetworkBannerView? admobCollapsibleBanner;
    public NetworkBannerView? admobBanner;

    /// <summary>
    /// The completion callback is empty and no ad is loaded here; loads start from the availability
    /// queries, the show methods or direct requests.
    /// </summary>
    protected override void OnCreated() => Sdks.AdNetwork.Initialize(_ => { });

    /// <summary>
    /// The cast drops the fraction, so 360.7 becomes 360 and a banner is not wider than the safe
    /// area.
    /// </summary>
    private static int SafeWidth => (int)AdNetworkSdk.SafeScreenWidth;

    /// <summary>
    /// Prints the network's amount unscaled and in the same number format under every culture: 2500
    /// and USD give "Banner view paid 2500 USD."
    /// </summary>
    private static string Paid(string what, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} paid {1} {2}.", what, value.Value, value.CurrencyCode);

    private static void Track(string name, string category, string action) => MaxAdManager.TrackEvent(name, category, action);

    public void RequestInterstitial()
    {
        if (interstitial != null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        Log.Info("Loading the interstitial ad.");
        Sdks.AdNetwork.LoadInterstitial(AdsIDS.admobInterAdID, new AdRequest(), (ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitial = ad;
            RegisterEventHandlers(ad);
        });
    }

    /// <summary>
    /// Not a pure query: a false answer also starts a load, and that drops a held ad which cannot
    /// show. IsInterLoaded gives the same answer without loading.
    /// </summary>
    public bool IsIntersitialAvailable()
    {
        if (interstitial != null && interstitial.CanShowAd())
        {
            return true;
        }
        RequestInterstitial();
        return false;
    }

    public void ShowAdmobInterstitial()
    {
        Log.Info("Is Inter Null    " + interstitial);
        if (interstitial != null && interstitial.CanShowAd())
        {
            interstitial.Show();
        }
        else
        {
            RequestInterstitial();
        }
    }

    public bool IsInterLoaded()
    {
        Log.Info("Printing");
        return interstitial != null && interstitial.CanShowAd();
    }

    private void RegisterEventHandlers(NetworkInterstitialAd ad)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(Paid("Interstitial ad", value));
            AnalyticsRevenueAds.OnRevenueAdmobPaidEvent(value);
        };
        ad.OnAdImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("Interstitial ad full screen content opened.");
            if (MaxAdManager.Instance != null)
            {
                MaxAdManager.Instance.isShowingAd = true;
            }
            Track("af_inter_Display", "Inter", "Display");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            // The field still holds the ad that was just closed, so the request destroys it before
            // loading the next.
            RequestInterstitial();
            if (MaxAdManager.Instance != null)
            {
                // Closing does not touch isShowingAd directly; ResetAdShowVar is only scheduled,
                // with a delay of 5.
                MaxAdManager.Instance.Invoke(MaxAdManager.Instance.ResetAdShowVar, 5f);
            }
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            RequestInterstitial();
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            Track("af_inter_Failed", "Inter", "Failed");
        };
    }

    public void RequestRewardBasedVideo()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Log.Info("Loading the rewarded interstitial ad.");
        var request = new AdRequest();
        request.Keywords.Add(RewardedKeyword);
        Sdks.AdNetwork.LoadRewarded(AdsIDS.admobRewardedAdID, request, (ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Error("rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            RegisterEventHandlers(ad);
            rewardedAd = ad;
        });
    }

    public bool IsRewardedAvailable()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            return true;
        }
        RequestRewardBasedVideo();
        return false;
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd == null)
        {
            RequestRewardBasedVideo();
            return;
        }
        // The completion event is raised from the callback given to Show, not from the closed
        // handler, so closing an ad does not by itself tell subscribers that a reward was earned.
        rewardedAd.Show(_ =>
        {
            Log.Info("Rewarded Ad is Showing");
            rewardedAdCompleted.Value?.Invoke();
        });
    }

    private void RegisterEventHandlers(NetworkRewardedAd ad)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(Paid("Rewarded ad", value));
            AnalyticsRevenueAds.OnRevenueAdmobPaidEvent(value);
        };
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("Rewarded ad full screen content opened.");
            Track("af_rewarded_Display", "Rewarded", "Display");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            RequestRewardBasedVideo();
        };
        // Starts no load, unlike the interstitial's failure handler; a later IsRewardedAvailable
        // call requests a new ad if this one can no longer show.
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            Track("af_rewarded_fail", "Rewarded", "Failed");
        };
    }

    /// <summary>
    /// Starts no load while AppOpenAdManager holds an ad younger than its age limit.
    /// </summary>
    public void LoadApOpen() => AppOpenAdManager.Instance.LoadAd();

    public void ShowAppOpen()
    {
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        Log.Error("App Open is Called Outer");
    }
}
