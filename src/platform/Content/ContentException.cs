namespace Platform;

/// <summary>Bad authored content: names the file, the entry and the problem ("file: entry: problem").</summary>
public sealed class ContentException(string file, string entry, string problem, Exception? inner = null)
    : Exception($"{file}: {entry}: {problem}", inner)
{
    /// <summary>The file under the content folder, with forward slashes (for example "match/levels.json").</summary>
    public string File { get; } = file;

    /// <summary>The entry inside the file (for example "levels[3].kinds"), or "file" for the file as a whole.</summary>
    public string Entry { get; } = entry;

    /// <summary>What is wrong with it.</summary>
    public string Problem { get; } = problem;
}
