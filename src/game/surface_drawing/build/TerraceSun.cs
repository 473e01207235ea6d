namespace Game;

/// <summary>The terrace's sunlight: its direction as turns in degrees about x, y and z, and its strength.</summary>
public sealed record TerraceSun
{
    public float[] Turn { get; init; } = [];
    public float Intensity { get; init; } = 1;
}
