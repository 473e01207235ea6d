namespace Game;

/// <summary>A model standing somewhere, turned about the vertical axis.</summary>
public record PlacedModelContent : ModelContent
{
    public float[] at { get; init; } = [];
    public float turn { get; init; }
}
