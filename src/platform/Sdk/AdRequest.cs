namespace Platform;

/// <summary>A request of the second network: extras (text to text) and targeting keywords.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public List<string> Keywords { get; } = new();
}
