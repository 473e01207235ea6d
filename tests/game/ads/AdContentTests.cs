/*
 * Damages one entry in a copy of the game's content and checks that set-up stops with a message
 * that names the file and the entry but does not hold the account key.
 */
using Platform;

namespace Game.Tests;

public class AdContentTests
{
    /// <summary>Stands for the account key in the cases: the key lives only in the settings file.</summary>
    private const string Key = "<key>";

    [Theory]
    [InlineData("ads/ad_ids.json", Key, "short_key", "sdkKey:")]
    [InlineData("ads/ad_ids.json", "\"MaxBannerAdId\": \"55aa6939e326b3e4\"", "\"MaxBannerAdId\": \"55AA6939\"", "MaxBannerAdId:")]
    [InlineData("ads/ad_ids.json", "ca-app-pub-3322139419964564/3413731832", "ca-app-pub-33/1", "adMobAppOpenID:")]
    [InlineData("ads/ad_simulation.json", "\"fillRate\": 0.85", "\"fillRate\": \"most\"", "fillRate")]
    [InlineData("remote_config.json", "\"values\": {", "\"values\": {{", "remote_config.json")]
    public void BadAdContent_StopsTheSetUp_NamingTheFileAndEntry_WithoutShowingTheKey(string file, string from, string to, string named)
    {
        using var content = new ContentCopy();
        // Read before the edit, because the first case overwrites the key in the copy. It then
        // replaces the marker in the search text; the other cases hold no marker and search for
        // their text unchanged.
        var key = AdConfiguration.Load(content.Folder)["sdkKey"];
        content.Replace(file, from.Replace(Key, key, StringComparison.Ordinal), to);
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });
        var error = Assert.ThrowsAny<Exception>(() => GameSetup.Configure(host.Engine));
        Assert.Contains(Path.GetFileName(file), error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(key, error.Message, StringComparison.Ordinal);
        // Matters in the first case, where this is the rejected value: the message must not quote
        // the bad key either.
        Assert.DoesNotContain("short_key", error.Message, StringComparison.Ordinal);
    }
}
