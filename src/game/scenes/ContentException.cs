namespace Game;

/// <summary>Authored content that cannot be used: the message names the file, the entry and the problem.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string problem)
        : base($"{file}: {entry}: {problem}")
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public string File { get; } = "";

    public string Entry { get; } = "";

    public string Problem { get; } = "";
}
