namespace Platform;

/// <summary>Why an ad failed to load or to show. The names are what the networks report.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
    InvalidAdUnitId = -5603,
    SdkNotInitialized = -5601,
}
