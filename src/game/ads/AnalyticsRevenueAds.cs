/*
 * Reports each paid impression twice: to the attribution service as an ad-revenue report and to
 * analytics as an event. Each network has its own entry point, because their payloads differ: one
 * brings a full AdInfo, the other only an amount and a currency code. AdmobManager's paid handlers
 * for banners, interstitials and rewarded ads call the second one. Both paths build an
 * ImpressionData and share SendEvent for the analytics half.
 */
namespace Game;

/// <summary>Turns every paid impression of either network into an ad-revenue report and an "ad_impression" event.</summary>
public static class AnalyticsRevenueAds
{
    public const MediationNetwork mediationNetwork = MediationNetwork.ApplovinMax;
    public const MediationNetwork mediationNetwork_admob = MediationNetwork.GoogleAdMob;

    public static void OnRevenueMaxPaidEvent(AdInfo adInfo)
    {
        Log.Error("OnRevenue Max Paid Event ");
        var revenue = adInfo.Revenue;
        // The revenue is passed on unscaled here, unlike the other network's amount, which is
        // divided first.
        var data = new ImpressionData
        {
            CountryCode = Sdks.Mediation.GetSdkConfiguration().CountryCode,
            NetworkName = adInfo.NetworkName,
            AdUnitIdentifier = adInfo.AdUnitIdentifier,
            Placement = adInfo.Placement,
            Revenue = revenue,
            AdFormat = adInfo.AdFormat,
        };
        SendEvent(data);
        Sdks.Attribution.LogAdRevenue(new AdRevenueReport(adInfo.NetworkName, mediationNetwork, revenue, "USD", new Dictionary<string, string>
        {
            ["country"] = Sdks.Mediation.GetSdkConfiguration().CountryCode,
            ["ad_unit"] = adInfo.AdUnitIdentifier,
            ["ad_type"] = adInfo.AdFormat,
            ["placement"] = adInfo.Placement,
        }));
    }

    public static void OnRevenueAdmobPaidEvent(AdValue adValue)
    {
        Log.Error("OnRevenue Admob Paid Event ");
        // The amount arrives in millionths of a currency unit: 2500 becomes 0.0025. The decimal
        // divisor makes this a floating-point division; an integer one could cut small amounts to
        // 0.
        var revenue = adValue.Value / 1_000_000.0;
        Sdks.Attribution.LogAdRevenue(new AdRevenueReport("admob", mediationNetwork_admob, revenue, "USD", new Dictionary<string, string>
        {
            ["country"] = adValue.CurrencyCode,
        }));
        // Fields not set here keep ImpressionData's empty strings, so the event still carries all
        // its parameters, without nulls.
        SendEvent(new ImpressionData { AdFormat = adValue.CurrencyCode, Revenue = revenue });
    }

    public static void SendEvent(ImpressionData data) => SendEventRealtime(data);

    public static void SendEventRealtime(ImpressionData data) =>
        Sdks.Analytics.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "applovin"),
            new AnalyticsParameter("ad_source", data.NetworkName),
            new AnalyticsParameter("ad_unit_name", data.AdUnitIdentifier),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", data.Revenue),
            new AnalyticsParameter("placement", data.Placement),
            new AnalyticsParameter("country_code", data.CountryCode),
            new AnalyticsParameter("ad_format", data.AdFormat));
}
