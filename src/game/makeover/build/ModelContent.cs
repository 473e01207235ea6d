namespace Game;

/// <summary>A model from the library with an optional main colour.</summary>
public record ModelContent
{
    public string model { get; init; } = "";
    public string? color { get; init; }
}
