using System.Text.RegularExpressions;

namespace Game;

/// <summary>
/// The SDK key and the ad unit identifiers of the publisher's ad accounts. They are configuration
/// (content/ads/ad_ids.json), checked for their form when read; the key is never logged.
/// </summary>
public static partial class AdsIDS
{
    public static string SdkKey => Read("sdkKey", SdkKeyForm());

    public static string MaxAppOpenAdId => Read(nameof(MaxAppOpenAdId), MaxUnitForm());

    public static string MaxBannerAdId => Read(nameof(MaxBannerAdId), MaxUnitForm());

    public static string MaxInterstitialAdID => Read(nameof(MaxInterstitialAdID), MaxUnitForm());

    public static string MaxMRecAdId => Read(nameof(MaxMRecAdId), MaxUnitForm());

    public static string MaxRewardedAdID => Read(nameof(MaxRewardedAdID), MaxUnitForm());

    public static string admobBannerID => Read(nameof(admobBannerID), NetworkUnitForm());

    public static string admboBigBannerID => Read(nameof(admboBigBannerID), NetworkUnitForm());

    public static string admobInterAdID => Read(nameof(admobInterAdID), NetworkUnitForm());

    public static string admobRewardedAdID => Read(nameof(admobRewardedAdID), NetworkUnitForm());

    public static string adMobAppOpenID => Read(nameof(adMobAppOpenID), NetworkUnitForm());

    public static string collapsibleBannerID => Read(nameof(collapsibleBannerID), NetworkUnitForm());

    /// <summary>Reads every value once; throws naming the file and the first entry of the wrong form.</summary>
    public static void CheckAll()
    {
        _ = SdkKey;
        _ = MaxAppOpenAdId;
        _ = MaxBannerAdId;
        _ = MaxInterstitialAdID;
        _ = MaxMRecAdId;
        _ = MaxRewardedAdID;
        _ = admobBannerID;
        _ = admboBigBannerID;
        _ = admobInterAdID;
        _ = admobRewardedAdID;
        _ = adMobAppOpenID;
        _ = collapsibleBannerID;
    }

    private static string Read(string name, Regex form)
    {
        var config = Sdks.Configuration;
        var value = config[name];
        if (!form.IsMatch(value))
        {
            // Say what is wrong without echoing the value: the key is a secret of the account.
            throw new ContentException(config.Source, name, $"does not have the form of its kind ({value.Length} characters)");
        }
        return value;
    }

    [GeneratedRegex("^[A-Za-z0-9_]{86}$")]
    private static partial Regex SdkKeyForm();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex MaxUnitForm();

    [GeneratedRegex("^ca-app-pub-[0-9]{16}/[0-9]{10}$")]
    private static partial Regex NetworkUnitForm();
}
