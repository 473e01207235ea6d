namespace Platform;

/// <summary>The outside services of the running game, for game code.</summary>
public static class Sdks
{
    private static SdkServices Current => Engine.Current.Sdk;

    /// <summary>The mediation ad SDK.</summary>
    public static MediationSdk Mediation => Current.Mediation;

    /// <summary>The second ad network's SDK.</summary>
    public static AdNetworkSdk AdNetwork => Current.AdNetwork;

    /// <summary>The remote configuration service.</summary>
    public static RemoteConfigService RemoteConfig => Current.RemoteConfig;

    /// <summary>The analytics SDK.</summary>
    public static AnalyticsSdk Analytics => Current.Analytics;

    /// <summary>The attribution SDK.</summary>
    public static AttributionSdk Attribution => Current.Attribution;

    /// <summary>How the stand-in networks fill, delay and fail their ads.</summary>
    public static AdSimulation Simulation => Current.Simulation;

    /// <summary>The SDK key and the ad unit identifiers of the publisher's accounts.</summary>
    public static AdConfiguration Configuration => Current.Configuration;

    /// <summary>The current date and time in UTC, from the engine's clock.</summary>
    public static DateTime UtcNow => Current.UtcNow;
}
