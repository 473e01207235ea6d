namespace Game;

/// <summary>A scene's camera: its pose, lens and sky, and, where the player may move it, how far.</summary>
public sealed record SceneCamera
{
    public float[] Position { get; init; } = [];

    public float[] LookAt { get; init; } = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>The colour behind the scene ("#RRGGBB"); the camera's own when left out.</summary>
    public string? Background { get; init; }

    /// <summary>Lowest (x, z) a drag may take the camera to.</summary>
    public float[]? PanMin { get; init; }

    /// <summary>Highest (x, z) a drag may take the camera to.</summary>
    public float[]? PanMax { get; init; }

    /// <summary>Narrowest and widest field of view a pinch may reach.</summary>
    public float[]? Zoom { get; init; }

    public void Check(ContentCheck c, string entry)
    {
        c.Vector(Position, entry + ".position");
        c.Vector(LookAt, entry + ".lookAt");
        c.Range(FieldOfView, 10, 120, entry + ".fieldOfView");
        if (Background is not null)
        {
            c.Colour(Background, entry + ".background");
        }
        c.That((PanMin is null) == (PanMax is null), entry + (PanMin is null ? ".panMin" : ".panMax"), "panMin and panMax go together");
        if (PanMin is not null && PanMax is not null)
        {
            c.That(PanMin.Length == 2, entry + ".panMin", "needs two numbers (x, z)");
            c.That(PanMax.Length == 2, entry + ".panMax", "needs two numbers (x, z)");
            c.That(PanMin[0] <= PanMax[0] && PanMin[1] <= PanMax[1], entry + ".panMax", "must not be below panMin");
        }
        if (Zoom is not null)
        {
            c.That(Zoom.Length == 2 && Zoom[0] >= 10 && Zoom[0] <= Zoom[1] && Zoom[1] <= 120, entry + ".zoom",
                "needs the narrowest and widest field of view, 10..120");
        }
    }

    /// <summary>The pan limits as floor points (x, z); both are checked to be there together.</summary>
    public (Vector2 Min, Vector2 Max)? Pan => PanMin is { } min && PanMax is { } max ? (new Vector2(min[0], min[1]), new Vector2(max[0], max[1])) : null;
}
