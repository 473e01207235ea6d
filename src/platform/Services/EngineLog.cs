namespace Platform;

/// <summary>
/// The engine's log: lines go to the console and to game.log in the data folder, run after run. Once game.log
/// passes <see cref="MaxFileBytes"/> it becomes game.log.1 (replacing the older one) and a fresh file starts, so
/// hours of play cannot fill the disk. The latest lines of the run are also kept in memory so tests can read them.
/// </summary>
public sealed class EngineLog : IDisposable
{
    /// <summary>Size at which game.log is moved aside to game.log.1.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>How many of the run's latest lines stay in memory.</summary>
    public const int MaxKeptLines = 50_000;

    private readonly List<(LogLevel Level, string Text)> lines = new();
    private readonly string? path;
    private readonly bool echo;
    private StreamWriter? file;
    private long fileBytes;

    internal EngineLog(string? path, bool echoToConsole)
    {
        echo = echoToConsole;
        this.path = path;
        if (path is not null)
        {
            Open(path);
        }
    }

    private void Open(string logPath)
    {
        if (File.Exists(logPath) && new FileInfo(logPath).Length >= MaxFileBytes)
        {
            File.Move(logPath, logPath + ".1", overwrite: true);
        }
        var stream = new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = stream.Length;
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>Every line of this run, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    /// <summary>True when a line of this run contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        lock (lines)
        {
            if (lines.Count >= MaxKeptLines)
            {
                lines.RemoveRange(0, MaxKeptLines / 10);
            }
            lines.Add((level, text));
            var line = $"[{level.ToString().ToUpperInvariant()}] {text}";
            if (echo)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }
            if (file is not null && path is not null)
            {
                file.WriteLine(line);
                fileBytes += line.Length + 1;
                if (fileBytes >= MaxFileBytes)
                {
                    file.Dispose();
                    Open(path);
                }
            }
        }
    }

    public void Dispose() => file?.Dispose();
}
