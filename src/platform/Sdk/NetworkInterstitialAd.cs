/*
 * Binds the shared show-once logic to the interstitial format.
 */
namespace Platform;

/// <summary>An interstitial of the second network.</summary>
public sealed class NetworkInterstitialAd : NetworkFullScreenAd
{
    internal NetworkInterstitialAd(SdkServices sdk, AdCreative creative, long micros, ResponseInfo response)
        : base(sdk, AdFormat.Interstitial, creative, micros, response)
    {
    }

    /// <summary>
    /// Null means no reward; a spent ad raises OnAdFullScreenContentFailed instead.
    /// </summary>
    public void Show() => ShowAd(null);
}
