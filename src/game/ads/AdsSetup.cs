namespace Game;

/// <summary>
/// The ad services object: the orchestrator with the second network's manager and the remote configuration. The
/// first scene of a run makes it and it survives every load, so a run started in any scene has its ads.
/// </summary>
public static class AdsSetup
{
    public static MaxAdManager Build()
    {
        if (MaxAdManager.Instance.Live() is { } live)
        {
            return live;
        }
        var go = new GameObject("Ads");
        var ads = go.AddComponent<MaxAdManager>();
        ads.admobManager = go.AddComponent<AdmobManager>();
        go.AddComponent<RemoteConfig_Script>();
        return ads;
    }

    /// <summary>
    /// Reads the ad account settings, the ad simulation and the remote configuration's server file once, so a bad
    /// file stops the game at start with an error naming it, not at the first ad.
    /// </summary>
    public static void CheckContent()
    {
        AdsIDS.CheckAll();
        _ = Sdks.Simulation;
        _ = Sdks.RemoteConfig.Server;
    }
}
