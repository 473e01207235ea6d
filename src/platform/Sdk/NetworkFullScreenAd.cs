namespace Platform;

/// <summary>
/// A loaded full-screen ad of the second network. It can be shown once; its callbacks are delivered on the main
/// loop.
/// </summary>
public abstract class NetworkFullScreenAd
{
    private readonly SdkServices sdk;
    private readonly AdFormat format;
    private readonly AdCreative creative;
    private readonly long micros;
    private readonly ResponseInfo response;
    private bool used;
    private bool destroyed;

    private protected NetworkFullScreenAd(SdkServices sdk, AdFormat format, AdCreative creative, long micros, ResponseInfo response)
    {
        this.sdk = sdk;
        this.format = format;
        this.creative = creative;
        this.micros = micros;
        this.response = response;
    }

    /// <summary>The ad earned its value as it was shown; app-open ads report none.</summary>
    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    /// <summary>The ad is on screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The ad has closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The ad could not show (shown before, destroyed, behind another full-screen ad, or broken as it opened: the format's display failure rate).</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>True while the ad is loaded, not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !used && !destroyed;

    /// <summary>Which response and adapter filled the ad.</summary>
    public ResponseInfo GetResponseInfo() => response;

    /// <summary>Frees the ad; it can no longer show.</summary>
    public void Destroy() => destroyed = true;

    public override string ToString() => $"{GetType().Name} {response.ResponseId}";

    private protected void ShowAd(Action? onReward)
    {
        if (!CanShowAd() || sdk.FullScreen.IsShowing)
        {
            var code = destroyed || used ? AdErrorCode.FullscreenAdNotReady : AdErrorCode.FullscreenAdAlreadyShowing;
            sdk.After(0, () => OnAdFullScreenContentFailed?.Invoke(AdError.Of(code)));
            return;
        }
        used = true;
        var failRate = sdk.Simulation[format].DisplayFailRate;
        if (failRate > 0 && sdk.Random.NextDouble() < failRate)
        {
            // A ready ad that breaks as it opens is spent, as with the mediation SDK.
            sdk.After(0, () => OnAdFullScreenContentFailed?.Invoke(AdError.Of(AdErrorCode.AdDisplayFailed)));
            return;
        }
        sdk.FullScreen.Show(new FullScreenAdRequest(
            format,
            "AdMob",
            creative,
            sdk.Simulation[format].ShowSeconds,
            onReward is null ? null : () => sdk.After(0, onReward),
            () => sdk.After(0, () => OnAdClicked?.Invoke()),
            () => sdk.After(0, () => OnAdFullScreenContentClosed?.Invoke())));
        sdk.After(0, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            if (format != AdFormat.AppOpen)
            {
                OnAdPaid?.Invoke(new AdValue(micros, sdk.Simulation.CurrencyCode));
            }
        });
    }
}
