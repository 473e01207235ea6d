using System.Globalization;

namespace Game;

/// <summary>
/// The second ad network: at most one loaded interstitial and one rewarded ad, three banner views, and its
/// app-open ad through <see cref="AppOpenAdManager"/>. Its availability queries refill it. It has no priorities
/// of its own; <see cref="MaxAdManager"/> decides when it is asked.
/// </summary>
public sealed class AdmobManager : Component
{
    /// <summary>The one targeting keyword of the rewarded request.</summary>
    public const string RewardedKeyword = "casual-puzzle";

    private static readonly EngineLocal<Action> rewardedAdCompleted = new();

    /// <summary>Raised when the user earns the reward of this network's rewarded ad.</summary>
    public static event Action? OnRewardedAdCompletedEvent
    {
        add => rewardedAdCompleted.Value = (Action?)Delegate.Combine(rewardedAdCompleted.Value, value);
        remove => rewardedAdCompleted.Value = (Action?)Delegate.Remove(rewardedAdCompleted.Value, value);
    }

    public NetworkInterstitialAd? interstitial;
    public NetworkRewardedAd? rewardedAd;
    public NetworkBannerView? bigBannerViewBig;
    public NetworkBannerView? admobCollapsibleBanner;
    public NetworkBannerView? admobBanner;

    protected override void OnCreated() => Sdks.AdNetwork.Initialize(_ => { });

    private static int SafeWidth => (int)AdNetworkSdk.SafeScreenWidth;

    private static string Paid(string what, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} paid {1} {2}.", what, value.Value, value.CurrencyCode);

    private static void Track(string name, string category, string action) => MaxAdManager.TrackEvent(name, category, action);

    // ---- interstitial ----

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
            RequestInterstitial();
            if (MaxAdManager.Instance != null)
            {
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

    // ---- rewarded ----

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
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            Track("af_rewarded_fail", "Rewarded", "Failed");
        };
    }

    // ---- banners ----

    public void ShowCollapsibleBanner()
    {
        Log.Info("Collapsible  " + admobCollapsibleBanner);
        if (admobCollapsibleBanner != null)
        {
            admobCollapsibleBanner.Show();
        }
        else
        {
            RequestCollapsibleBanner();
        }
    }

    public void RequestCollapsibleBanner()
    {
        if (admobCollapsibleBanner == null)
        {
            CreateCollapsibleBannerView();
        }
        var request = new AdRequest();
        request.Extras["collapsible"] = "bottom";
        Log.Info("Loading Collaps banner ad.");
        admobCollapsibleBanner!.LoadAd(request);
        ShowCollapsibleBanner();
    }

    public void CreateCollapsibleBannerView()
    {
        Log.Info("Creating Collapsible banner view");
        admobCollapsibleBanner = Sdks.AdNetwork.CreateBannerView(AdsIDS.collapsibleBannerID, new AdSize(SafeWidth, AdSize.Banner.Height), AdViewPosition.Bottom);
        RegisterBannerEvents(admobCollapsibleBanner);
    }

    public void HideCollapsibleBanner()
    {
        if (admobCollapsibleBanner != null)
        {
            admobCollapsibleBanner.Hide();
        }
        Log.Info("Hided Collap Banner");
    }

    public void DestroyCollapsibleBanner()
    {
        admobCollapsibleBanner?.Destroy();
        admobCollapsibleBanner = null;
    }

    public void ShowMMTopBanner()
    {
        if (admobBanner != null)
        {
            admobBanner.Show();
        }
        else
        {
            RequestAdmobBanner();
        }
    }

    public void RequestAdmobBanner()
    {
        if (admobBanner == null)
        {
            CreateBannerView();
        }
        Log.Info("Loading banner ad.");
        admobBanner!.LoadAd(new AdRequest());
        RegisterBannerEvents(admobBanner);
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        admobBanner = Sdks.AdNetwork.CreateBannerView(AdsIDS.admobBannerID, new AdSize(SafeWidth, AdSize.Banner.Height), AdViewPosition.Bottom);
    }

    public void HideBanner()
    {
        if (admobBanner == null)
        {
            return;
        }
        admobBanner.Hide();
        admobCollapsibleBanner?.Hide();
        Log.Info("Hide Center Top Banner");
    }

    public void DestroyBanner()
    {
        admobBanner?.Destroy();
        admobBanner = null;
    }

    public void ShowBigBanner()
    {
        Log.Info("Big View  " + bigBannerViewBig);
        if (bigBannerViewBig != null)
        {
            bigBannerViewBig.Show();
        }
        else
        {
            RequestBigBanner();
        }
    }

    public void RequestBigBanner()
    {
        if (bigBannerViewBig == null)
        {
            CreateBiGBannerView();
        }
        Log.Info("Loading banner ad.");
        bigBannerViewBig!.LoadAd(new AdRequest());
    }

    public void CreateBiGBannerView()
    {
        Log.Info("Creating banner view");
        bigBannerViewBig = Sdks.AdNetwork.CreateBannerView(AdsIDS.admboBigBannerID, new AdSize(SafeWidth, AdSize.MediumRectangle.Height), AdViewPosition.Top);
        RegisterBannerEvents(bigBannerViewBig);
    }

    public void HideBigBanner()
    {
        Log.Info("Hiding Big Banner");
        if (bigBannerViewBig != null)
        {
            bigBannerViewBig.Hide();
            Log.Info("Hided Big Banner");
        }
    }

    public void DestroyBigBanner()
    {
        Log.Info("Destroying Big Banner");
        if (bigBannerViewBig != null)
        {
            bigBannerViewBig.Destroy();
            bigBannerViewBig = null;
        }
        Log.Info("Destroyed Big Banner");
    }

    private static void RegisterBannerEvents(NetworkBannerView view)
    {
        view.OnBannerAdLoaded += () => Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
        view.OnBannerAdLoadFailed += error => Log.Error("Banner view failed to load an ad with error : " + error);
        view.OnAdPaid += value =>
        {
            AnalyticsRevenueAds.OnRevenueAdmobPaidEvent(value);
            Log.Info(Paid("Banner view", value));
        };
        view.OnAdImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.OnAdClicked += () => Log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
    }

    // ---- app-open ----

    public void LoadApOpen() => AppOpenAdManager.Instance.LoadAd();

    public void ShowAppOpen()
    {
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        Log.Error("App Open is Called Outer");
    }
}
