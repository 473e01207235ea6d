namespace Platform;

/// <summary>
/// The stand-ins of the outside services of one run: the mediation ad SDK, the second ad network, the remote
/// configuration, analytics and attribution. Their random draws come from a stream of their own, seeded from the
/// run's seed, so ads behave the same in every run with that seed without shifting the games' own draws.
/// </summary>
public sealed class SdkServices
{
    private static readonly DateTime HeadlessEpoch = new(2025, 1, 1, 9, 0, 0, DateTimeKind.Utc);
    private readonly DateTime startUtc;
    private AdSimulation? simulation;
    private AdConfiguration? configuration;
    private MediationSdk? mediation;
    private AdNetworkSdk? adNetwork;
    private RemoteConfigService? remoteConfig;
    private AnalyticsSdk? analytics;
    private AttributionSdk? attribution;
    private FullScreenAdPresenter? fullScreen;
    private AdViewLayer? views;

    internal SdkServices(Engine engine)
    {
        Engine = engine;
        Random = new Random(unchecked(engine.Options.Seed * 486187739 + 0x0AD5));
        startUtc = engine.Options.Headless ? HeadlessEpoch : DateTime.UtcNow;
    }

    internal Engine Engine { get; }

    internal Random Random { get; }

    /// <summary>The current date and time in UTC: the wall clock in the window, a fixed day plus the run's time headless.</summary>
    public DateTime UtcNow => startUtc.AddSeconds(Engine.Clock.RealNow);

    /// <summary>The ad-simulation settings (content/ads/ad_simulation.json).</summary>
    public AdSimulation Simulation => simulation ??= AdSimulation.Load(Engine.ContentDir);

    /// <summary>The SDK key and ad unit identifiers (content/ads/ad_ids.json).</summary>
    public AdConfiguration Configuration => configuration ??= AdConfiguration.Load(Engine.ContentDir);

    public MediationSdk Mediation => mediation ??= new MediationSdk(this);

    public AdNetworkSdk AdNetwork => adNetwork ??= new AdNetworkSdk(this);

    public RemoteConfigService RemoteConfig => remoteConfig ??= new RemoteConfigService(this);

    public AnalyticsSdk Analytics => analytics ??= new AnalyticsSdk(this);

    public AttributionSdk Attribution => attribution ??= new AttributionSdk(this);

    /// <summary>The full-screen ad on screen, shared by both networks (one at a time, as on a phone).</summary>
    public FullScreenAdPresenter FullScreen => fullScreen ??= new FullScreenAdPresenter(this);

    /// <summary>The banners and MRECs of both networks.</summary>
    public AdViewLayer Views => views ??= new AdViewLayer(this);

    /// <summary>True when the stand-ins close full-screen ads by themselves once they have run (headless and autoplay runs).</summary>
    public bool AutoCompletesAds => Engine.Options.Headless || Engine.Autoplay is not null;

    /// <summary>Runs <paramref name="action"/> on the main loop after <paramref name="realSeconds"/> (0: in the next task stage).</summary>
    internal void After(double realSeconds, Action action) =>
        Engine.Tasks.Delay(realSeconds).ContinueWith(
            _ =>
            {
                try
                {
                    action();
                }
                catch (Exception ex)
                {
                    Engine.Log.Error($"SDK callback failed: {ex}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>A file in the data folder, or null when the run keeps everything in memory.</summary>
    internal string? DataFile(string name) => Engine.Options.DataDir is { } dir ? Path.Combine(dir, name) : null;

    internal T Pick<T>(IReadOnlyList<T> list) => list[Random.Next(list.Count)];
}
