/*
 * Checks the engine log: its file, its rolling when full, the lines kept in memory and the echo to
 * the console. Lines are buffered and reach the file when a flush is due or when the log is
 * disposed, so the tests close the log before they judge the final contents. A full file is moved
 * to the same name with ".1" added, both during a run and when a log is opened on it. Each test
 * works in its own temporary folder.
 */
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
        using (var log = new EngineLog(path))
        {
            // With the "[INFO] " prefix and the line break a line takes 107 bytes, so the loop
            // writes about 1.07 times the limit: enough to fill one file but not a second.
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
        // Exactly the limit already counts as full, and the old file must be moved whole, with
        // nothing cut off or added.
        File.WriteAllText(path, new string('x', (int)EngineLog.MaxFileBytes));

        using (var log = new EngineLog(path))
        {
            log.Info("new run");
        }

        Assert.Equal(EngineLog.MaxFileBytes, new FileInfo(path + ".1").Length);
        Assert.Equal("[INFO] new run", File.ReadAllText(path).Trim());
    }

    [Fact]
    public void Lines_ReachTheFileWithinASecond_AndAtClose_NotOneWriteEach()
    {
        var path = Path.Combine(dir, "game.log");
        // Reads the file while the log still has it open, so the log must let others read it
        // meanwhile.
        string Written() => File.ReadAllText(path);
        using (var log = new EngineLog(path, keepLines: false))
        {
            log.Info("first");
            log.FlushIfDue(0.5);
            // The file exists from the moment the log opens, but stays empty while the line waits
            // in the buffer.
            Assert.Equal("", Written());
            log.FlushIfDue(1.0);
            Assert.Equal("[INFO] first\n", Written());
            // Written after the last flush, so it reaches the file only through the Dispose at the
            // end of this block.
            log.Error($"second {2}");
            Assert.Empty(log.Lines);
        }
        Assert.Equal("[INFO] first\n[ERROR] second 2\n", Written());
    }

    [Theory]
    [InlineData(LogEcho.None, "", "")]
    [InlineData(LogEcho.Important, "[INFO] Makeover & Match\n", "[WARNING] careful\n[ERROR] broken 3\n")]
    [InlineData(LogEcho.All, "[INFO] Makeover & Match\n[INFO] every frame 1\n", "[WARNING] careful\n[ERROR] broken 3\n")]
    public void TheConsole_GetsTheFirstLineWarningsAndErrors_OrEveryLineWhenAsked(LogEcho echo, string output, string errors)
    {
        using var capturedOut = new StringWriter();
        using var capturedError = new StringWriter();
        // There is no path, so this log has no file. Under Important, the announced line is echoed
        // though it has the INFO level, while an ordinary Info line is not. Warnings and errors go
        // to the separate errors writer.
        using (var log = new EngineLog(null, echo, output: capturedOut, errors: capturedError))
        {
            log.Announce("Makeover & Match");
            log.Info($"every frame {1}");
            log.Warning("careful");
            log.Error($"broken {3}");
            // The echo setting affects the console alone: memory keeps the four lines even under
            // None.
            Assert.Equal(4, log.Lines.Count);
        }
        // StringWriter ends lines in the platform's way, so they are brought to "\n" before
        // comparing.
        Assert.Equal(output, capturedOut.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(errors, capturedError.ToString().ReplaceLineEndings("\n"));
    }
}
