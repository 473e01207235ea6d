using System.Globalization;

namespace Platform;

/// <summary>
/// The second ad network's SDK stand-in: loads of interstitial, rewarded and app-open ads that hand back an ad
/// object or an error, and banner views. Fill and latency come from content/ads/ad_simulation.json; callbacks
/// run on the main loop.
/// </summary>
public sealed class AdNetworkSdk
{
    private readonly SdkServices sdk;
    private readonly List<NetworkBannerView> views = new();

    internal AdNetworkSdk(SdkServices sdk) => this.sdk = sdk;

    public bool IsInitialized { get; private set; }

    /// <summary>Load requests made this run (format and unit), oldest first, for tests.</summary>
    public List<(AdFormat Format, string AdUnitId)> LoadRequests { get; } = new();

    /// <summary>The width of the device's safe area, in points.</summary>
    public static float SafeScreenWidth => AdViewLayer.SafeWidthPoints;

    internal string CurrencyCode => sdk.Simulation.CurrencyCode;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs on the main loop once it is ready.</summary>
    public void Initialize(Action<AdNetworkInitStatus> onComplete) =>
        sdk.After(0.4, () =>
        {
            IsInitialized = true;
            onComplete(new AdNetworkInitStatus(true));
        });

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<NetworkInterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, onLoaded, (creative, micros, response) => new NetworkInterstitialAd(sdk, creative, micros, response));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<NetworkRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, onLoaded, (creative, micros, response) => new NetworkRewardedAd(sdk, creative, micros, response));

    public void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<NetworkAppOpenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.AppOpen, adUnitId, onLoaded, (creative, _, response) => new NetworkAppOpenAd(sdk, creative, response));

    /// <summary>Creates a banner view; loaded with a request whose extras hold "collapsible" it opens taller and folds down.</summary>
    public NetworkBannerView CreateBannerView(string adUnitId, AdSize size, AdViewPosition position)
    {
        NetworkBannerView? view = null;
        var slot = sdk.Views.Create(size.Height > 100 ? "Network MREC" : "Network banner", position, NetworkBannerView.Points(size), false, () => view?.Clicked());
        view = new NetworkBannerView(this, slot, adUnitId, size);
        views.Add(view);
        return view;
    }

    private void LoadFullScreen<T>(AdFormat format, string adUnitId, Action<T?, AdError?> onLoaded, Func<AdCreative, long, ResponseInfo, T> make)
        where T : NetworkFullScreenAd
    {
        LoadRequests.AddRecent((format, adUnitId));
        Fetch(format, (creative, micros, response) => onLoaded(make(creative, micros, response), null), error => onLoaded(null, error));
    }

    internal void FetchView(AdFormat format, string adUnitId, Action<AdCreative, long, ResponseInfo> filled, Action<AdError> failed)
    {
        LoadRequests.AddRecent((format, adUnitId));
        Fetch(format, filled, failed);
    }

    private void Fetch(AdFormat format, Action<AdCreative, long, ResponseInfo> filled, Action<AdError> failed)
    {
        var settings = sdk.Simulation[format];
        var latency = settings.DrawLatency(sdk.Random);
        AdErrorCode? outcome = !sdk.Engine.Services.NetworkReachable ? AdErrorCode.NoNetwork : settings.DrawOutcome(sdk.Random);
        if (outcome is { } code)
        {
            sdk.After(latency, () => failed(AdError.Of(code)));
            return;
        }
        var creative = sdk.Pick(sdk.Simulation.Creatives);
        var micros = (long)Math.Round(settings.DrawRevenue(sdk.Random) * 1_000_000);
        var response = new ResponseInfo(sdk.Random.Next(1_000_000, 9_999_999).ToString(CultureInfo.InvariantCulture), format.Key() + "-adapter");
        sdk.After(latency, () => filled(creative, micros, response));
    }

    internal void Refresh(NetworkBannerView view, AdRequest request, int generation) =>
        sdk.After(sdk.Simulation[AdFormat.Banner].RefreshSeconds, () =>
        {
            if (view.IsCurrentLoad(generation))
            {
                view.LoadAd(request);
            }
        });

    internal void Deliver(Action action) => sdk.After(0, action);

    internal void Forget(NetworkBannerView view)
    {
        views.Remove(view);
        sdk.Views.Remove(view.View);
    }
}
