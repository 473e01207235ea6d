namespace Platform;

/// <summary>
/// The engine's log: lines go to the console and to game.log in the data folder. The lines of the run are
/// also kept in memory so tests can read them.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = new();
    private readonly TextWriter? file;
    private readonly bool echo;

    internal EngineLog(string? path, bool echoToConsole)
    {
        echo = echoToConsole;
        if (path is not null)
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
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
            lines.Add((level, text));
            var line = $"[{level.ToString().ToUpperInvariant()}] {text}";
            if (echo)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }
            file?.WriteLine(line);
        }
    }

    public void Dispose() => file?.Dispose();
}
