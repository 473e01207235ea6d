namespace Game;

/// <summary>
/// One scene's fixed layout: where its camera stands (and, where the player may move it, how far), where its daylight
/// comes from and the models in it.
/// </summary>
public sealed record SceneLayout
{
    public SceneCamera Camera { get; init; } = new();

    /// <summary>How far a drag may take the camera; left out where the camera stays put.</summary>
    public ScenePan? Pan { get; init; }

    /// <summary>Narrowest and widest field of view a pinch may reach; left out where there is no zoom.</summary>
    public float[]? Zoom { get; init; }

    public SceneSun Sun { get; init; } = new();

    public List<SceneProp> Props { get; init; } = [];

    public void Check(ContentCheck c, string entry)
    {
        Camera.Check(c, entry + ".camera");
        Pan?.Check(c, entry + ".pan");
        if (Zoom is not null)
        {
            c.That(Zoom.Length == 2 && Zoom[0] >= 10 && Zoom[0] <= Zoom[1] && Zoom[1] <= 120, entry + ".zoom",
                "needs the narrowest and widest field of view, 10..120");
        }
        Sun.Check(c, entry + ".sun");
        for (var i = 0; i < Props.Count; i++)
        {
            var prop = Props[i];
            var at = $"{entry}.props[{i}]";
            c.NotEmpty(prop.Name, at + ".name");
            c.Vector(prop.At, at + ".at");
            c.Vector(prop.Turn, at + ".turn");
        }
    }

    /// <summary>Builds the camera, the light and the props; returns the camera and the props' roots in file order.</summary>
    public (Camera Camera, GameObject[] Props) Build()
    {
        var camera = Camera.Build();
        Sun.Build();
        var props = new GameObject[Props.Count];
        for (var i = 0; i < props.Length; i++)
        {
            var prop = Props[i];
            var root = SceneKit.Empty(prop.Name, null, RoomPoints.Vec(prop.At));
            root.Transform.Rotation = MathUtil.FromEuler(RoomPoints.Vec(prop.Turn));
            ModelLibrary.Model(prop.Model).Build(root.Transform);
            props[i] = root;
        }
        return (camera, props);
    }
}
