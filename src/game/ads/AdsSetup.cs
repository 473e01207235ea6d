namespace Game;

/// <summary>
/// The ad services object: the orchestrator with the second network's manager and the remote configuration. The
/// first scene of a run makes it and it survives every load, so a run started in any scene has its ads.
/// </summary>
public static class AdsSetup
{
    public static MaxAdManager Build()
    {
        if (MaxAdManager.Instance is { } live)
        {
            return live;
        }
        var go = new GameObject("Ads");
        var ads = go.AddComponent<MaxAdManager>();
        ads.admobManager = go.AddComponent<AdmobManager>();
        go.AddComponent<RemoteConfig_Script>();
        return ads;
    }
}
