namespace Platform;

/// <summary>The kinds of ad the stand-in networks serve.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MRec,
}
