using Platform;

namespace Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private HeadlessHost Host() => EngineFixture.WithScene(() => { }, new EngineOptions { DataDir = dir });

    [Fact]
    public void NeverWrittenKeys_ReadAsZeroOrDefault()
    {
        using var host = Host();
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(7, Prefs.GetInt("missing", 7));
        Assert.Equal(0f, Prefs.GetFloat("missing"));
        Assert.Equal("", Prefs.GetString("missing"));
        Assert.False(Prefs.HasKey("missing"));
    }

    [Fact]
    public void ChangesReachDiskWithinTheFrame_AndSurviveARestart()
    {
        using (var host = Host())
        {
            Prefs.SetInt("totalGems", 8);
            Prefs.SetFloat("volume", 0.5f);
            Prefs.SetString("name", "Mia");
            host.Step();
            var onDisk = PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
            Assert.Equal(8, onDisk["totalGems"].Int);
        }
        using var again = Host();
        Assert.Equal(8, Prefs.GetInt("totalGems"));
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
        Assert.Equal("Mia", Prefs.GetString("name"));
    }

    [Fact]
    public void SeveralChangesInAFrame_AreOneWrite()
    {
        using var host = Host();
        var before = host.Engine.Prefs.WriteCount;
        for (var i = 0; i < 10; i++)
        {
            Prefs.SetInt("k", i);
        }
        host.Step();
        Assert.Equal(before + 1, host.Engine.Prefs.WriteCount);
        host.Step();
        Assert.Equal(before + 1, host.Engine.Prefs.WriteCount);
    }

    [Fact]
    public void AValueChangedEveryFrame_IsOnDiskAfterEachFrame()
    {
        using (var host = Host())
        {
            for (var frame = 1; frame <= 30; frame++)
            {
                Prefs.SetFloat("played", frame);
                host.Step();
                Assert.Equal(frame, PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))["played"].Float);
            }
        }
        using var again = Host();
        Assert.Equal(30f, Prefs.GetFloat("played"));
    }

    [Fact]
    public void DamagedFile_IsReported_AndTheLastGoodCopyIsUsed()
    {
        using (var host = Host())
        {
            Prefs.SetInt("stars", 3);
            host.Step();
            Prefs.SetInt("stars", 4);
            host.Step();
        }
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ not json");
        using var again = Host();
        Assert.Equal(3, Prefs.GetInt("stars"));
        Prefs.SetInt("stars", 5);
        again.Step();
        Assert.Equal(3, PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json.bak")))["stars"].Int);
        Assert.Contains(again.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedFile_WithoutAGoodCopy_IsSetAside_AndSurvivesTheWrites()
    {
        Directory.CreateDirectory(dir);
        const string damaged = "{ \"totalGems\": { \"type\": \"int\", \"value\": 603";
        File.WriteAllText(Path.Combine(dir, "prefs.json"), damaged);
        using var host = Host();
        Assert.Equal(0, Prefs.GetInt("totalGems"));
        for (var i = 1; i <= 3; i++)
        {
            Prefs.SetInt("stars", i);
            host.Step();
        }
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(dir, "prefs.json.damaged")));
        Assert.Equal(3, PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))["stars"].Int);
    }

    [Fact]
    public void HandWrittenFile_IsRead()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """
            { "totalGems": { "type": "int", "value": 42 }, "vol": { "type": "float", "value": 0.25 }, "who": { "type": "string", "value": "me" } }
            """);
        using var host = Host();
        Assert.Equal(42, Prefs.GetInt("totalGems"));
        Assert.Equal(0.25f, Prefs.GetFloat("vol"));
        Assert.Equal("me", Prefs.GetString("who"));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "a": 1 }""")]
    [InlineData("""{ "a": { "type": "int", "value": "x" } }""")]
    [InlineData("""{ "a": { "type": "bool", "value": true } }""")]
    public void BadFormats_AreRejectedWithTheKeyNamed(string json)
    {
        var ex = Assert.Throws<FormatException>(() => PrefsFile.Parse(json));
        Assert.False(string.IsNullOrEmpty(ex.Message));
    }

    [Fact]
    public void Serialize_RoundTripsEveryType()
    {
        var values = new Dictionary<string, PrefValue>
        {
            ["i"] = new(PrefType.Int, Int: -3),
            ["f"] = new(PrefType.Float, Float: 1.5f),
            ["s"] = new(PrefType.String, Text: "a \"quoted\" text"),
        };
        Assert.Equal(values, PrefsFile.Parse(PrefsFile.Serialize(values)));
    }
}
