namespace Game;

/// <summary>A decoration: its model, the surface it starts on (by name), its corner on that surface and its size.</summary>
public sealed record TerraceDecoration
{
    public string Name { get; init; } = "";
    public string Model { get; init; } = "";
    public string On { get; init; } = "";
    public float[] Corner { get; init; } = [];
    public float[] Size { get; init; } = [];
}
