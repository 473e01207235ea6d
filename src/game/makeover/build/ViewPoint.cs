namespace Game;

/// <summary>A camera pose: where it stands and what it looks at.</summary>
public sealed record ViewPoint
{
    public float[] position { get; init; } = [];
    public float[] lookAt { get; init; } = [];
}
