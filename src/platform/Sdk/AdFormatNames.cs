namespace Platform;

/// <summary>The short names the networks report for each format.</summary>
public static class AdFormatNames
{
    /// <summary>The format's name as an ad info carries it ("INTER", "REWARDED", ...).</summary>
    public static string Label(this AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.AppOpen => "APPOPEN",
        AdFormat.Banner => "BANNER",
        _ => "MREC",
    };

    /// <summary>The format's key in the ad-simulation file.</summary>
    public static string Key(this AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.AppOpen => "appOpen",
        AdFormat.Banner => "banner",
        _ => "mrec",
    };
}
