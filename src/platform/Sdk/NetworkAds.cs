namespace Platform;

/// <summary>A request of the second network: extras (text to text) and targeting keywords.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public List<string> Keywords { get; } = new();
}

/// <summary>A paid value of the second network: whole micro-units of a currency.</summary>
/// <param name="Value">The value in micro-units (a millionth of the currency unit).</param>
/// <param name="CurrencyCode">The currency code.</param>
public sealed record AdValue(long Value, string CurrencyCode);

/// <summary>What the second network tells about the response that filled a request.</summary>
/// <param name="ResponseId">The response's identifier.</param>
/// <param name="AdapterName">The source that served it.</param>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterName} }}";
}

/// <summary>A view size of the second network, in points.</summary>
/// <param name="Width">Width in points.</param>
/// <param name="Height">Height in points.</param>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);
}

/// <summary>The screen orientation an app-open ad is loaded for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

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

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>True while the ad is loaded, not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !used && !destroyed;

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

/// <summary>An interstitial of the second network.</summary>
public sealed class NetworkInterstitialAd : NetworkFullScreenAd
{
    internal NetworkInterstitialAd(SdkServices sdk, AdCreative creative, long micros, ResponseInfo response)
        : base(sdk, AdFormat.Interstitial, creative, micros, response)
    {
    }

    public void Show() => ShowAd(null);
}

/// <summary>A rewarded ad of the second network; the reward callback runs during the ad once its countdown ends.</summary>
public sealed class NetworkRewardedAd : NetworkFullScreenAd
{
    internal NetworkRewardedAd(SdkServices sdk, AdCreative creative, long micros, ResponseInfo response)
        : base(sdk, AdFormat.Rewarded, creative, micros, response)
    {
    }

    public void Show(Action<AdReward> onUserEarnedReward) => ShowAd(() => onUserEarnedReward(new AdReward("coins", 1)));
}

/// <summary>An app-open ad of the second network.</summary>
public sealed class NetworkAppOpenAd : NetworkFullScreenAd
{
    internal NetworkAppOpenAd(SdkServices sdk, AdCreative creative, ResponseInfo response)
        : base(sdk, AdFormat.AppOpen, creative, 0, response)
    {
    }

    public void Show() => ShowAd(null);
}
