namespace Game;

/// <summary>A scene's daylight: the turn of its rays (Euler degrees) and how strong it is.</summary>
public sealed record SceneSun
{
    public float[] Turn { get; init; } = [];

    public float Intensity { get; init; } = 1f;

    public void Check(ContentCheck c, string entry)
    {
        c.Vector(Turn, entry + ".turn");
        c.Range(Intensity, 0, 4, entry + ".intensity");
    }

    public DirectionalLight Build() => SceneKit.Sun(RoomPoints.Vec(Turn), Intensity);
}
