namespace Game;

/// <summary>A scene's daylight: the turn of its rays (Euler degrees) and how strong it is.</summary>
public sealed record SceneSun
{
    public float[] Turn { get; init; } = [];

    public float Intensity { get; init; } = 1f;
}
