namespace Game;

/// <summary>A model standing in a scene: the object's name, the model of content/models, its point and its turn.</summary>
public sealed record SceneProp
{
    public string Name { get; init; } = "";

    public string Model { get; init; } = "";

    public float[] At { get; init; } = [0, 0, 0];

    /// <summary>Euler degrees about x, y and z.</summary>
    public float[] Turn { get; init; } = [0, 0, 0];
}
