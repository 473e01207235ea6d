namespace Game;

/// <summary>Authored content that cannot be used: names the file, the entry and what is wrong with it.</summary>
public sealed class ContentException(string file, string entry, string problem)
    : Exception($"{file}: {entry}: {problem}")
{
    public string File { get; } = file;
    public string Entry { get; } = entry;
    public string Problem { get; } = problem;
}
