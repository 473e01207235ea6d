namespace Platform;

/// <summary>
/// The engine's log: lines go to game.log in the data folder, run after run, through a buffer that reaches the
/// file at least once a second of real time (<see cref="FlushIfDue"/>) and when the log closes. Once game.log passes
/// <see cref="MaxFileBytes"/> it becomes game.log.1 (replacing the older one) and a fresh file starts, so hours of
/// play cannot fill the disk. The console gets what <see cref="LogEcho"/> says; tests keep the run's latest lines in
/// memory (<see cref="Lines"/>). A line that is neither kept nor echoed costs no allocation.
/// </summary>
public sealed class EngineLog : IDisposable
{
    /// <summary>Size at which game.log is moved aside to game.log.1.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>How many of the run's latest lines stay in memory when lines are kept.</summary>
    public const int MaxKeptLines = 50_000;

    /// <summary>Longest time buffered lines wait before they reach the file, in real seconds.</summary>
    public const double FlushSeconds = 1;

    private readonly List<(LogLevel Level, string Text)> lines = new();
    private readonly string? path;
    private readonly LogEcho echo;
    private readonly bool keep;
    private readonly TextWriter? output;
    private readonly TextWriter? errors;
    private StreamWriter? file;
    private long fileBytes;
    private double lastFlush;

    /// <param name="path">game.log, or null for no file.</param>
    /// <param name="echo">Which lines also go to the console.</param>
    /// <param name="keepLines">Keep the latest lines in memory for <see cref="Lines"/> (tests); a game run keeps none.</param>
    /// <param name="output">Where echoed information lines go (the console by default).</param>
    /// <param name="errors">Where echoed warnings and errors go (the console's error stream by default).</param>
    internal EngineLog(string? path, LogEcho echo = LogEcho.None, bool keepLines = true, TextWriter? output = null, TextWriter? errors = null)
    {
        this.echo = echo;
        this.output = output;
        this.errors = errors;
        keep = keepLines;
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
        var stream = new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        fileBytes = stream.Length;
        // 16 K characters: the writer's byte buffer stays under the large-object size.
        file = new StreamWriter(stream, bufferSize: 16 * 1024);
    }

    /// <summary>The latest lines of this run, oldest first (empty when lines are not kept).</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    /// <summary>True when a kept line of this run contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Info(ref LogLine line) => Write(LogLevel.Info, ref line);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Warning(ref LogLine line) => Write(LogLevel.Warning, ref line);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Error(ref LogLine line) => Write(LogLevel.Error, ref line);

    /// <summary>The run's first line: on the console whenever anything is echoed.</summary>
    public void Announce(string text) => Write(LogLevel.Info, text, text, announce: true);

    public void Write(LogLevel level, string text) => Write(level, text, text, announce: false);

    public void Write(LogLevel level, ref LogLine line)
    {
        Write(level, line.Text, null, announce: false);
        line.Release();
    }

    /// <summary>Hands buffered lines to the file when <see cref="FlushSeconds"/> have passed since the last time.</summary>
    internal void FlushIfDue(double realNow)
    {
        if (realNow - lastFlush < FlushSeconds)
        {
            return;
        }
        lastFlush = realNow;
        lock (lines)
        {
            Guard(static f => f.Flush());
        }
    }

    private void Write(LogLevel level, ReadOnlySpan<char> text, string? asString, bool announce)
    {
        lock (lines)
        {
            var show = echo == LogEcho.All || (echo == LogEcho.Important && (announce || level != LogLevel.Info));
            if (keep || show)
            {
                asString ??= new string(text);
                if (keep)
                {
                    if (lines.Count >= MaxKeptLines)
                    {
                        lines.RemoveRange(0, MaxKeptLines / 10);
                    }
                    lines.Add((level, asString));
                }
                if (show)
                {
                    (level == LogLevel.Info ? output ?? Console.Out : errors ?? Console.Error).WriteLine($"{Prefix(level)}{asString}");
                }
            }
            if (file is null || path is null)
            {
                return;
            }
            try
            {
                file.Write(Prefix(level));
                file.WriteLine(text);
            }
            catch (IOException)
            {
                Lost();
                return;
            }
            fileBytes += Prefix(level).Length + text.Length + 1;
            if (fileBytes >= MaxFileBytes)
            {
                Roll(file, path);
            }
        }
    }

    private void Roll(StreamWriter full, string logPath)
    {
        try
        {
            full.Dispose();
            Open(logPath);
        }
        catch (IOException)
        {
            Lost();
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[WARNING] ",
        LogLevel.Error => "[ERROR] ",
        _ => "[INFO] ",
    };

    private void Guard(Action<StreamWriter> action)
    {
        if (file is null)
        {
            return;
        }
        try
        {
            action(file);
        }
        catch (IOException)
        {
            Lost();
        }
    }

    // A log that cannot be written (a full disk) must not end the game: the store reports the folder.
    private void Lost()
    {
        file = null;
        Console.Error.WriteLine($"warning: the log file {path} cannot be written any more; the run goes on without it");
    }

    public void Dispose()
    {
        lock (lines)
        {
            Guard(static f => f.Dispose());
            file = null;
        }
    }
}
