namespace Platform;

/// <summary>An app-open ad of the second network.</summary>
public sealed class NetworkAppOpenAd : NetworkFullScreenAd
{
    internal NetworkAppOpenAd(SdkServices sdk, AdCreative creative, ResponseInfo response)
        : base(sdk, AdFormat.AppOpen, creative, 0, response)
    {
    }

    public void Show() => ShowAd(null);
}
