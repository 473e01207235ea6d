/*
 * Shows, hides and toggles the banner and the medium rectangle, choosing between mediation and
 * admobManager by the priority switches and by what has loaded. The mediation views are created by
 * the two Initialize methods, which LoadAllAds sets going. Their load callbacks set
 * IsMaxBannerLoaded and MrecLoaded, and InvokeBanner and ShowChosenMRec read those flags to decide
 * on a fallback. The hide methods ignore disableallads_Ads4, so a view already on screen can still
 * be removed.
 */
namespace Game;

/// <summary>Banners and medium rectangles of both networks, and their mediation callbacks.</summary>
public sealed partial class MaxAdManager
{
    /// <summary>
    /// InitializeBannerAds is reached from LoadAllAds and from the first ShowBanner; without this
    /// guard a second subscription would make each callback run twice.
    /// </summary>
    private bool bannerCallbacksRegistered;
    private bool mrecCallbacksRegistered;

    public void InitializeBannerAds()
    {
        if (!bannerCallbacksRegistered)
        {
            bannerCallbacksRegistered = true;
            var events = Sdks.Mediation.Banner;
            events.OnAdLoadedEvent += OnBannerAdLoadedEvent;
            events.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
            events.OnAdClickedEvent += OnBannerAdClickedEvent;
            events.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
        }
        Sdks.Mediation.CreateBanner(AdsIDS.MaxBannerAdId, AdViewPosition.BottomCenter);
    }

    public void InitializeMRecAds()
    {
        if (!mrecCallbacksRegistered)
        {
            mrecCallbacksRegistered = true;
            var events = Sdks.Mediation.MRec;
            events.OnAdLoadedEvent += OnMRecAdLoadedEvent;
            events.OnAdLoadFailedEvent += OnMRecAdLoadFailedEvent;
            events.OnAdClickedEvent += OnMRecAdClickedEvent;
            events.OnAdRevenuePaidEvent += OnMRecAdRevenuePaidEvent;
        }
        Sdks.Mediation.CreateMRec(AdsIDS.MaxMRecAdId, AdViewPosition.TopCenter);
    }

    public void ShowBanner()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        // Later calls show the banner straight away. The first one sets the flag, creates the view
        // and leaves the showing to DelayForBanner a second later.
        if (isBannerInitialize)
        {
            Sdks.Mediation.ShowBanner(AdsIDS.MaxBannerAdId);
            return;
        }
        isBannerInitialize = true;
        InitializeBannerAds();
        Invoke(DelayForBanner, 1f);
    }

    public void DelayForBanner() => Sdks.Mediation.ShowBanner(AdsIDS.MaxBannerAdId);

    /// <summary>The start-up banner.</summary>
    public void InvokeBanner()
    {
        if (disableallads_Ads4 || !enableStarterBanner)
        {
            return;
        }
        // LoadAllAds schedules this half a second after creating the banner, so a mediation banner
        // that has not loaded by then loses its turn to the second network, even with priority.
        if (maxTopBannerPriorty && IsMaxBannerLoaded)
        {
            ShowBanner();
        }
        else
        {
            ShowAdmobBottomBanner();
        }
    }

    /// <summary>The in-game banner.</summary>
    public void GPInvokeBanner()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        if (GPmaxTopBannerPriorty)
        {
            // The other network's banner goes first, so the two are not on screen together; the
            // path below does the same through HideBanner, which covers both.
            admobManager.Live()?.HideBanner();
            ShowBanner();
            return;
        }
        HideBanner();
        ShowAdmobBottomBanner();
    }

    public void MMInvokeBanner() => GPInvokeBanner();

    private void ShowAdmobBottomBanner()
    {
        if (admobManager == null)
        {
            return;
        }
        if (isHideCollapsibleBanner)
        {
            admobManager.ShowMMTopBanner();
        }
        else
        {
            admobManager.ShowCollapsibleBanner();
        }
    }

    /// <summary>Hides both networks' banners; hiding never fails.</summary>
    public void HideBanner()
    {
        try
        {
            Sdks.Mediation.HideBanner(AdsIDS.MaxBannerAdId);
            if (admobManager != null)
            {
                admobManager.HideBanner();
                admobManager.HideBanner();
            }
        }
        catch (Exception)
        {
            // A view that cannot be hidden is simply left as it is.
        }
    }

    public void ToggleBannerVisibility()
    {
        // The flag records what this toggle did last and starts false, so the first call shows the
        // banner. ShowBanner and HideBanner do not update it.
        if (isBannerShowing)
        {
            Sdks.Mediation.HideBanner(AdsIDS.MaxBannerAdId);
        }
        else
        {
            Sdks.Mediation.ShowBanner(AdsIDS.MaxBannerAdId);
        }
        isBannerShowing = !isBannerShowing;
    }

    public void ToggleMRecVisibility()
    {
        if (isMRecShowing)
        {
            Sdks.Mediation.HideMRec(AdsIDS.MaxMRecAdId);
        }
        else
        {
            Sdks.Mediation.ShowMRec(AdsIDS.MaxMRecAdId);
        }
        isMRecShowing = !isMRecShowing;
    }

    public void ShowMRec()
    {
        // Hidden before the switch is checked, so the banner leaves even when ads are off. It must
        // also come before the top banner below, which it would otherwise hide again.
        Instance.Live()?.HideBanner();
        if (disableallads_Ads4)
        {
            return;
        }
        ShowChosenMRec();
        if (enabletopbanner)
        {
            Log.Error("Show abmmer" + enabletopbanner);
            if (enableMaxpanelTopBanner)
            {
                ShowBanner();
            }
            else
            {
                admobManager.Live()?.ShowMMTopBanner();
            }
        }
    }

    public void ShowStarterMrec()
    {
        if (!disableallads_Ads4)
        {
            ShowChosenMRec();
        }
    }

    private void ShowChosenMRec()
    {
        // Without priority the second network shows its big banner. With priority, mediation shows
        // the rectangle if one has loaded; if not, the second network stands in, so the place is
        // not left empty.
        if (!maxBigBannerPriorty)
        {
            Log.Error("Max proro");
            admobManager.Live()?.ShowBigBanner();
        }
        else if (MrecLoaded)
        {
            Sdks.Mediation.ShowMRec(AdsIDS.MaxMRecAdId);
        }
        else
        {
            admobManager.Live()?.ShowBigBanner();
        }
    }

    public void HideMRec()
    {
        // Both are hidden because ShowChosenMRec may have used either, and which one is not
        // recorded.
        Sdks.Mediation.HideMRec(AdsIDS.MaxMRecAdId);
        admobManager.Live()?.HideBigBanner();
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        IsMaxBannerLoaded = true;
        Log.Info("Banner ad loaded");
    }

    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // A failed load after an earlier success also takes the flag down, which sends
        // InvokeBanner back to the second network.
        IsMaxBannerLoaded = false;
        Log.Info("Banner ad failed to load with error code: " + error.Code);
    }

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
        // A click can take the player out of the app. With the flag up, appopenOn shows no ad on
        // the way back and clears the flag 3 seconds later.
        if (Instance != null)
        {
            Instance.isShowingAd = true;
        }
        Log.Error("OnBannerAdClickedEvent");
        Log.Info("Banner ad clicked");
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) => AnalyticsRevenueAds.OnRevenueMaxPaidEvent(adInfo);

    private void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        MrecLoaded = true;
        Log.Info("MRec ad loaded");
    }

    private void OnMRecAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // From here ShowChosenMRec uses the second network until a later load succeeds.
        MrecLoaded = false;
        Log.Info("MRec ad failed to load with error code: " + error.Code);
    }

    private void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
        if (Instance != null)
        {
            Instance.isShowingAd = true;
        }
        Log.Error("OnMRecAdClickedEvent");
        Log.Info("MRec ad clicked");
    }

    private void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) => AnalyticsRevenueAds.OnRevenueMaxPaidEvent(adInfo);
}
