/*
 * Checks how remote values reach the ad manager's switches, and what happens when they do not. A
 * run fetches from a simulated server whose settings a test changes before Boot loads; a
 * successful run leaves its values in the data folder, and the next run on that folder reads them.
 * Tests about several runs therefore share one folder and delete it themselves. The rest cover bad
 * server settings, the on-screen log and the storing of texts.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

public class RemoteConfigTests
{
    /// <summary>
    /// Waits for the log line that marks the switches as read. Checks made earlier would see the
    /// defaults, and after a failed or cancelled fetch the line does not come, so those tests run
    /// for a fixed time instead.
    /// </summary>
    private static void RunUntilRead(AdsFixture f) =>
        Assert.True(f.Host.RunUntil(() => f.LogLines.Any(l => l.StartsWith("Remote data loaded and ready", StringComparison.Ordinal)), 5f));

    [Fact]
    public void FirstRun_ReadsNoActiveConfiguration_SoEveryKeyReadsFalse_AndTheTextsStay()
    {
        using var f = AdsFixture.Small("success");
        RunUntilRead(f);
        var ads = f.Ads;
        // The fetch succeeded, yet its values count only from the next run. Reading a key without
        // a value gives false, which replaces defaults that were true.
        Assert.False(ads.disableAppOpenForground);
        Assert.False(ads.mainMenuAdmobPriorty);
        Assert.False(ads.gamePlayMaxPriorty);
        Assert.False(ads.hideplacementintAd);
        // These two come out opposite to their keys: false gives true here, and true gives false
        // in the next test.
        Assert.True(ads.enableLogo);
        Assert.True(ads.enableRewardedButtons);
        Assert.Equal("100", ads._playerHealthString);
        Assert.Equal("80", ads._gamePlayAdTimeString);
        Assert.Equal(
            ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!"],
            f.LogLines.Where(l => l.StartsWith("RemoteConfig", StringComparison.Ordinal) || l.StartsWith("Fetch", StringComparison.Ordinal)));
    }

    [Fact]
    public void NextRun_ReadsWhatTheFirstActivated()
    {
        // A folder passed to the fixture is not deleted with it, so it outlives the first run; the
        // finally block removes it even when a check fails.
        var dir = AdsFixture.NewDataDir();
        try
        {
            var values = new JsonObject
            {
                ["disableAllThings_AdsFree"] = true,
                ["enableLogo"] = true,
                ["enableRewardedButtons"] = true,
                ["gamePlayMaxPriorty"] = true,
                ["maxAppOpenPriorty"] = "true",
                ["_playerHealthString"] = "abc",
                ["_gamePlayAdTimeString"] = "45.50",
            };
            // The values are cloned for each run because a JSON node can have only one parent. The
            // inner block ends the first run before the second opens the same folder.
            using (var first = AdsFixture.Small("success", f => f.Server["values"] = values.DeepClone(), dir))
            {
                RunUntilRead(first);
                first.Host.RunSeconds(1f);
            }
            using var next = AdsFixture.Small("success", f => f.Server["values"] = values.DeepClone(), dir);
            RunUntilRead(next);
            var ads = next.Ads;
            Assert.True(ads.gamePlayMaxPriorty);
            // Was sent as the text "true", which reads like the plain value.
            Assert.True(ads.maxAppOpenPriorty);
            Assert.True(ads.disableAllThings_AdsFree);
            Assert.False(ads.enableLogo);
            Assert.False(ads.enableRewardedButtons);
            // Not among the values sent, so it reads false although its default is true.
            Assert.False(ads.mainMenuAdmobPriorty);
            // "abc" is no number, so the default stays; "45.50" is one and comes back as "45.5",
            // so the text is written anew from the number.
            Assert.Equal("100", ads._playerHealthString);
            Assert.Equal("45.5", ads._gamePlayAdTimeString);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The completion line and the status line are separate: a pending fetch is logged as completed
    /// and still brings no values. A cancelled one has no status line, hence the null.
    /// </summary>
    [Theory]
    [InlineData("error", "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData("throttled", "Fetch encountered an error.", "Fetch throttled until ")]
    [InlineData("pending", "Fetch completed successfully!", "Latest Fetch call still pending.")]
    [InlineData("cancelled", "Fetch canceled.", null)]
    public void FailedFetch_IsLogged_AndTheSwitchesKeepTheirDefaults(string outcome, string completion, string? status)
    {
        using var f = AdsFixture.Small(outcome);
        f.Host.RunSeconds(3f);
        Assert.Contains(completion, f.LogLines);
        if (status is not null)
        {
            Assert.Contains(f.LogLines, l => l.StartsWith(status, StringComparison.Ordinal));
        }
        Assert.DoesNotContain(f.LogLines, l => l.StartsWith("Remote data loaded", StringComparison.Ordinal));
        Assert.True(f.Ads.gamePlayMaxPriorty && f.Ads.mainMenuAdmobPriorty && f.Ads.disableAppOpenForground);
        Assert.False(f.Ads.enableLogo);
    }

    [Fact]
    public void ACancelledFetch_LeavesTheDefaults_OnEveryRun()
    {
        var dir = AdsFixture.NewDataDir();
        try
        {
            // The first run succeeds and leaves active values in the folder, so the later runs
            // would have something to read; a cancelled fetch must still not read them.
            using (var first = AdsFixture.Small("success", dataDir: dir))
            {
                RunUntilRead(first);
                first.Host.RunSeconds(1f);
            }
            for (var run = 2; run <= 3; run++)
            {
                using var later = AdsFixture.Small("cancelled", dataDir: dir);
                later.Host.RunSeconds(3f);
                Assert.Contains("Fetch canceled.", later.LogLines);
                Assert.DoesNotContain(later.LogLines, l => l.StartsWith("Remote data loaded", StringComparison.Ordinal));
                Assert.True(later.Ads.disableAppOpenForground && later.Ads.mainMenuAdmobPriorty, $"run {run} read the switches");
                Assert.False(later.Ads.enableLogo);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("dependencyStatus", "\"Bogus\"", "is not one of")]
    [InlineData("fetch.outcome", "\"maybe\"", "is not one of")]
    [InlineData("fetch.latencySeconds", "\"soon\"", "must be a number")]
    [InlineData("fetch.throttleSeconds", "-5", "0 or more")]
    [InlineData("fetch.outcome", "3", "must be a text")]
    public void ABadServerSetting_StopsTheSetUp_NamingFileAndEntry(string entry, string value, string problem)
    {
        using var content = new ContentCopy();
        content.Edit(RemoteConfigService.ServerPath, n =>
        {
            // A dotted entry names a parent and a leaf, so "fetch.outcome" sets "outcome" inside
            // "fetch", while a name without a dot is set at the root. The value is parsed as JSON,
            // which lets a case send the wrong type, such as the number 3 for a text.
            var parts = entry.Split('.');
            (parts.Length == 1 ? n : n[parts[0]]!)[parts[^1]] = JsonNode.Parse(value);
        });
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });

        var e = Assert.Throws<ContentException>(() => GameSetup.Configure(host.Engine));

        Assert.Equal((RemoteConfigService.ServerPath, entry), (e.File, e.Entry));
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void UnavailableDependencies_AreLogged_AndNothingIsFetched()
    {
        using var f = AdsFixture.Small("success", f => f.Server["dependencyStatus"] = "UnavailableMissing");
        f.Host.RunSeconds(3f);
        Assert.Contains(f.LogLines, l => l.Contains("UnavailableMissing", StringComparison.Ordinal));
        Assert.DoesNotContain("Fetching data...", f.LogLines);
        // The failed dependency check ends the start-up before the fetch, so a server set to
        // succeed makes no difference.
        Assert.False(RemoteConfig_Script.Instance!.isInitialized);
    }

    /// <summary>
    /// The length is that of the whole text before anything is dropped, line ends included. At
    /// 16382 it just fits; at 16383 one character too many costs a whole line of 11, which leaves
    /// 16372.
    /// </summary>
    [Theory]
    [InlineData(16382, 0)]
    [InlineData(16383, 1)]
    public void DebugLog_DropsWholeLinesFromTheStart_DownTo16382Characters(int length, int dropped)
    {
        using var f = AdsFixture.Small();
        var log = RemoteConfig_Script.Instance!;
        const string line = "0123456789";
        var lines = new List<string>();
        // Fills up with lines of 11 characters and keeps at least two for the last one, a letter
        // and its line end. For 16382 that makes 1489 lines or 16379 characters, and a last line
        // of two letters.
        while ((lines.Count + 1) * (line.Length + 1) <= length - 2)
        {
            lines.Add(line);
        }
        var last = new string('x', length - lines.Count * (line.Length + 1) - 1);
        foreach (var l in lines)
        {
            log.DebugLog(l);
        }
        log.DebugLog(last);
        Assert.Equal(length - dropped * (line.Length + 1), log.logText.Length);
        Assert.EndsWith(last + "\n", log.logText, StringComparison.Ordinal);
        Assert.Equal(2147483648f, log.scrollViewVector.Y);
    }

    [Fact]
    public void SetStringValue_StoresOnlyAText()
    {
        using var f = AdsFixture.Small();
        var script = RemoteConfig_Script.Instance!;
        var value = "old";
        // Neither an empty text nor null may touch the variable or the stored value; a real text
        // changes both together.
        script.SetStringValue("", ref value, "health");
        script.SetStringValue(null, ref value, "health");
        Assert.Equal("old", value);
        Assert.False(Prefs.HasKey("health"));
        script.SetStringValue("75", ref value, "health");
        Assert.Equal("75", value);
        Assert.Equal("75", Prefs.GetString("health"));
    }
}
