namespace Game;

/// <summary>How far a drag may take a scene's camera over the floor: its lowest and highest (x, z).</summary>
public sealed record ScenePan
{
    public float[] Min { get; init; } = [];

    public float[] Max { get; init; } = [];

    public void Check(ContentCheck c, string entry)
    {
        c.That(Min.Length == 2, entry + ".min", "needs two numbers (x, z)");
        c.That(Max.Length == 2, entry + ".max", "needs two numbers (x, z)");
        c.That(Min[0] <= Max[0] && Min[1] <= Max[1], entry + ".max", "must not be below min");
    }
}
