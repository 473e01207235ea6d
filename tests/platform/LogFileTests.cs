using Platform;

namespace Platform.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A per-frame log line over hours of play must not fill the disk or the memory.
    [Fact]
    public void ALongRun_MovesTheFullLogAside_AndKeepsOnlyTheLatestLinesInMemory()
    {
        var path = Path.Combine(dir, "game.log");
        var line = new string('x', 99);
        using (var log = new EngineLog(path, echoToConsole: false))
        {
            for (var i = 0; i <= EngineLog.MaxFileBytes / 100; i++)
            {
                log.Info(line);
            }
            log.Info("after the roll");

            Assert.True(log.Lines.Count <= EngineLog.MaxKeptLines);
            Assert.Equal("after the roll", log.Lines[^1].Text);
        }
        Assert.True(new FileInfo(path + ".1").Length >= EngineLog.MaxFileBytes);
        Assert.Contains("after the roll", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.True(new FileInfo(path).Length < EngineLog.MaxFileBytes);
    }

    [Fact]
    public void AFullLogFromAnEarlierRun_IsMovedAsideAtStart()
    {
        var path = Path.Combine(dir, "game.log");
        File.WriteAllText(path, new string('x', (int)EngineLog.MaxFileBytes));

        using (var log = new EngineLog(path, echoToConsole: false))
        {
            log.Info("new run");
        }

        Assert.Equal(EngineLog.MaxFileBytes, new FileInfo(path + ".1").Length);
        Assert.Equal("[INFO] new run", File.ReadAllText(path).Trim());
    }
}
