namespace Game;

/// <summary>
/// The second network's app-open ad: loaded once and held. Once shown (or failed to show) it is dropped and a
/// fresh one is loaded, and one older than four hours is never shown: it is dropped and a fresh one loaded.
/// </summary>
public sealed class AppOpenAdManager
{
    /// <summary>An app-open ad older than this is stale.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromHours(4);

    private static readonly EngineLocal<AppOpenAdManager> instance = new();

    public NetworkAppOpenAd? _appOpenAd;
    public DateTime loadTime;

    /// <summary>The app-open manager of this run, made on first use.</summary>
    public static AppOpenAdManager Instance => instance.Value ??= new AppOpenAdManager();

    public bool IsAdAvailable => _appOpenAd != null && Sdks.UtcNow - loadTime < MaxAge;

    public void LoadAd()
    {
        if (IsAdAvailable)
        {
            Log.Info("Ad was Loaded");
            return;
        }
        Log.Info("Loading add...");
        Sdks.AdNetwork.LoadAppOpen(AdsIDS.adMobAppOpenID, ScreenOrientation.Portrait, new AdRequest(), (ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error));
                return;
            }
            _appOpenAd = ad;
            loadTime = Sdks.UtcNow;
            RegisterEventHandlers(ad);
        });
    }

    public void ShowAdIfAvailable()
    {
        Log.Info("Show IF Available  " + bool.FalseString);
        if (IsAdAvailable)
        {
            _appOpenAd!.Show();
        }
        else if (_appOpenAd != null)
        {
            // Past its age limit an ad is never shown, whichever path asks (the priority fallback too): load a fresh one.
            _appOpenAd.Destroy();
            _appOpenAd = null;
            LoadAd();
        }
        Log.Error("App Open is Called");
    }

    private void RegisterEventHandlers(NetworkAppOpenAd ad)
    {
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("App open ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            Renew(ad);
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error);
            Renew(ad);
        };
    }

    /// <summary>A spent ad cannot show again: forget it and load the next.</summary>
    private void Renew(NetworkAppOpenAd spent)
    {
        if (_appOpenAd != spent)
        {
            return;
        }
        _appOpenAd = null;
        LoadAd();
    }
}
