/*
 * Creates, loads, shows, hides and destroys three banner views, each held in its own nullable
 * field. That field decides the path: a Show method shows an existing view and otherwise calls the
 * matching Request method, which creates the view if needed and loads an ad into it. Hiding keeps
 * the view for a later Show, while destroying clears the field, so the next Show starts with a new
 * view. Handlers attached to the views log their events and pass paid impressions to
 * AnalyticsRevenueAds.
 */
namespace Game;

/// <summary>The second network's three banner views: the standard and collapsible banners at the bottom, the big banner at the top.</summary>
public sealed partial class AdmobManager
{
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

    /// <summary>
    /// Ends by calling ShowCollapsibleBanner, which itself calls this method when there is no view.
    /// The two do not loop, because the field is set by then and ShowCollapsibleBanner takes its
    /// first branch.
    /// </summary>
    public void RequestCollapsibleBanner()
    {
        if (admobCollapsibleBanner == null)
        {
            CreateCollapsibleBannerView();
        }
        var request = new AdRequest();
        // Names the same edge that CreateCollapsibleBannerView anchors the view to, so change both
        // together.
        request.Extras["collapsible"] = "bottom";
        Log.Info("Loading Collaps banner ad.");
        admobCollapsibleBanner!.LoadAd(request);
        ShowCollapsibleBanner();
    }

    public void CreateCollapsibleBannerView()
    {
        Log.Info("Creating Collapsible banner view");
        admobCollapsibleBanner = Sdks.AdNetwork.CreateBannerView(AdsIDS.collapsibleBannerID, new AdSize(SafeWidth, AdSize.Banner.Height), AdViewPosition.Bottom);
        // Attached at creation, so loading another ad into the same view does not add the handlers
        // again.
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
        // Without this, ShowCollapsibleBanner would find a view and call Show on the destroyed
        // one.
        admobCollapsibleBanner = null;
    }

    /// <summary>
    /// Despite the name, the view sits at the bottom, where CreateBannerView places it. Without a
    /// view this only requests one; unlike the collapsible path, the request does not go on to call
    /// Show.
    /// </summary>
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
        // Only the height comes from the medium rectangle; the width is the safe screen width, as
        // for the other two banners.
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
}
