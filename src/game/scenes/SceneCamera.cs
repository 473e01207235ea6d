namespace Game;

/// <summary>A scene's camera: where it stands, what it looks at, its field of view and the colour behind the scene.</summary>
public sealed record SceneCamera
{
    public float[] Position { get; init; } = [];

    public float[] LookAt { get; init; } = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>The colour behind the scene ("#RRGGBB"); the camera's own when left out.</summary>
    public string? Background { get; init; }

    public void Check(ContentCheck c, string entry)
    {
        c.Vector(Position, entry + ".position");
        c.Vector(LookAt, entry + ".lookAt");
        c.Range(FieldOfView, 10, 120, entry + ".fieldOfView");
        if (Background is not null)
        {
            c.Colour(Background, entry + ".background");
        }
    }

    /// <summary>The scene's main camera, posed as the content says.</summary>
    public Camera Build()
    {
        var camera = SceneKit.Camera(RoomPoints.Vec(Position), RoomPoints.Vec(LookAt), FieldOfView);
        if (Background is { } background)
        {
            camera.Background = Color.FromHex(background);
        }
        return camera;
    }
}
