/*
 * Checks the JSON lines that the analytics and attribution services write under the engine's data
 * folder. The test logs through the running engine's Sdk, then reads the files back while the host
 * is still open, so a line must be on disk as soon as its call returns. The folder is unique to
 * the test instance and is removed in Dispose.
 */
using System.Text.Json;
using Platform;

namespace Platform.Tests;

public sealed class EventFilesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "events-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test does not create the folder itself, so a run that stops before anything is
        // written leaves nothing to delete.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private string[] Lines(string file) => File.ReadAllLines(Path.Combine(dir, file));

    [Fact]
    public void EveryLine_StartsWithItsRealTime_ThenTheEventInOrder()
    {
        using var host = SceneHost.With(() => { }, new EngineOptions { DataDir = dir });
        // Moves the clock off zero, so the time in the lines is a real reading and not a default.
        host.RunSeconds(1.5f);
        var sdk = host.Engine.Sdk;
        sdk.Analytics.LogEvent("level_start", new AnalyticsParameter("level", 3), new AnalyticsParameter("room", "Bedroom"));
        sdk.Attribution.SendEvent("af_level", new Dictionary<string, string> { ["level"] = "3" });
        sdk.Attribution.LogAdRevenue(new AdRevenueReport("AdMob", MediationNetwork.GoogleAdMob, 0.002, "USD", new Dictionary<string, string>()));

        // No step runs between the logging calls and this read, so the clock still stands where it
        // stood for the events. The lines hold seconds to three decimals, hence the same rounding
        // here.
        var now = Math.Round(host.Engine.Clock.RealNow, 3);
        var analytics = Assert.Single(Lines(AnalyticsSdk.FileName));
        Assert.Equal($$$"""{"time":{{{now}}},"event":"level_start","params":{"level":3,"room":"Bedroom"}}""", analytics);
        // Both attribution calls append to one file in call order, told apart by "type".
        var attribution = Lines(AttributionSdk.FileName);
        Assert.Equal(2, attribution.Length);
        Assert.Equal($$$"""{"time":{{{now}}},"type":"event","name":"af_level","values":{"level":"3"}}""", attribution[0]);
        using var revenue = JsonDocument.Parse(attribution[1]);
        // EnumerateObject follows the order in the text, so this pins the order of the properties
        // as well as their names.
        Assert.Equal(["time", "type", "monetizationNetwork", "mediationNetwork", "revenue", "currency", "additionalParameters"],
            revenue.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("google_admob", revenue.RootElement.GetProperty("mediationNetwork").GetString());
    }
}
