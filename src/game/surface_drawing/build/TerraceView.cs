namespace Game;

/// <summary>The terrace's camera: where it stands, what it looks at, its field of view and the sky behind.</summary>
public sealed record TerraceView
{
    public float[] Position { get; init; } = [];
    public float[] LookAt { get; init; } = [];
    public float FieldOfView { get; init; } = 60;
    public string Background { get; init; } = "#FFFFFF";
}
