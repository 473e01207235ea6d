using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

/// <summary>
/// A headless run with an empty data folder of its own: either the game's own scenes, or a start-up scene "Boot"
/// and a second scene "Play" that both carry the sound manager and the ad services, as the game's scenes do.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const string Boot = "Boot";
    public const string Play = "Play";

    private readonly string dataDir;
    private readonly bool ownsData;

    private AdsFixture(string? dataDir, bool autoplay)
    {
        ownsData = dataDir is null;
        this.dataDir = dataDir ?? NewDataDir();
        Directory.CreateDirectory(this.dataDir);
        Host = new HeadlessHost(new EngineOptions { DataDir = this.dataDir, Seed = 7 });
        if (autoplay)
        {
            Host.Engine.Autoplay = new AutoplayBot(Host.Engine);
        }
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public MaxAdManager Ads => MaxAdManager.Instance ?? throw new InvalidOperationException("no ad orchestrator");

    public SdkServices Sdk => Engine.Sdk;

    public IEnumerable<string> LogLines => Engine.Log.Lines.Select(l => l.Text);

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "mm-ads-" + Guid.NewGuid().ToString("N"));

    /// <summary>The game's build list, started in <paramref name="scene"/>.</summary>
    public static AdsFixture Game(string scene, bool autoplay = false)
    {
        var f = new AdsFixture(null, autoplay);
        GameSetup.Configure(f.Engine);
        f.Host.LoadScene(scene);
        return f;
    }

    /// <summary>
    /// The two small scenes, started in "Boot". The remote fetch ends with <paramref name="fetchOutcome"/> (by
    /// default it fails, so the switches keep the values a test sets); <paramref name="setUp"/> runs before the load.
    /// </summary>
    public static AdsFixture Small(string fetchOutcome = "error", Action<AdsFixture>? setUp = null, string? dataDir = null, Action? play = null)
    {
        var f = new AdsFixture(dataDir, autoplay: false);
        f.Engine.Scenes.SetBuildList([Scene(Boot), Scene(Play, play)]);
        f.Server["fetch"]!["outcome"] = fetchOutcome;
        setUp?.Invoke(f);
        f.Host.LoadScene(Boot);
        return f;
    }

    private static SceneDefinition Scene(string name, Action? content = null) => new(name, SceneKind.Test, () =>
    {
        SoundManagerSetup.Build();
        AdsSetup.Build();
        content?.Invoke();
    });

    /// <summary>The remote configuration's server file, as the stand-in read it.</summary>
    public JsonObject Server => Sdk.RemoteConfig.Server;

    public AdFormatSimulation Format(AdFormat format) => Sdk.Simulation[format];

    /// <summary>Runs until the mediation SDK reports readiness and returns the game time of that frame.</summary>
    public double RunUntilSdkReady()
    {
        Assert.True(Host.RunUntil(() => Sdk.Mediation.IsInitialized, 10f), "the mediation SDK never became ready");
        return Engine.Clock.GameTime;
    }

    /// <summary>Steps frame by frame and notes the game time at which each load request of either network was made.</summary>
    public List<(double Time, string Network, AdFormat Format)> RecordLoads(float seconds)
    {
        var loads = new List<(double, string, AdFormat)>();
        var mediation = Sdk.Mediation.LoadRequests;
        var network = Sdk.AdNetwork.LoadRequests;
        int m = mediation.Count, n = network.Count;
        for (var i = 0; i < seconds * 60; i++)
        {
            Host.Step();
            for (; m < mediation.Count; m++)
            {
                loads.Add((Engine.Clock.GameTime, "max", mediation[m].Format));
            }
            for (; n < network.Count; n++)
            {
                loads.Add((Engine.Clock.GameTime, "admob", network[n].Format));
            }
        }
        return loads;
    }

    public string[] JsonLines(string name)
    {
        var path = Path.Combine(dataDir, name);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsData && Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
