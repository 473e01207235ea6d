namespace Platform;

/// <summary>A failure reported by an ad network: its code and a readable message.</summary>
/// <param name="Code">The named code.</param>
/// <param name="Message">What went wrong, for the log.</param>
public sealed record AdError(AdErrorCode Code, string Message)
{

    public override string ToString() => $"Code: {(int)Code}, Message: {Message}";

    internal static AdError Of(AdErrorCode code) => new(code, code switch
    {
        AdErrorCode.NoFill => "No fill.",
        AdErrorCode.NetworkError => "Network error.",
        AdErrorCode.NetworkTimeout => "The request timed out.",
        AdErrorCode.NoNetwork => "No network connection.",
        AdErrorCode.FullscreenAdAlreadyShowing => "Another full-screen ad is already showing.",
        AdErrorCode.FullscreenAdNotReady => "The ad is not ready.",
        AdErrorCode.AdDisplayFailed => "The ad failed to display.",
        AdErrorCode.InvalidAdUnitId => "The ad unit identifier is empty.",
        AdErrorCode.SdkNotInitialized => "The SDK is not initialized.",
        AdErrorCode.AdLoadFailed => "The ad failed to load.",
        _ => "Internal error.",
    });
}
