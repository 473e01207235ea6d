namespace Game;

/// <summary>One scene's fixed layout: where its camera stands, where its daylight comes from and the models in it.</summary>
public sealed record SceneLayout
{
    public SceneCamera Camera { get; init; } = new();

    public SceneSun Sun { get; init; } = new();

    public List<SceneProp> Props { get; init; } = [];

    public void Check(ContentCheck c, string entry)
    {
        Camera.Check(c, entry + ".camera");
        c.Vector(Sun.Turn, entry + ".sun.turn");
        c.Range(Sun.Intensity, 0, 4, entry + ".sun.intensity");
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
        var camera = SceneKit.Camera(RoomPoints.Vec(Camera.Position), RoomPoints.Vec(Camera.LookAt), Camera.FieldOfView);
        if (Camera.Background is { } background)
        {
            camera.Background = Color.FromHex(background);
        }
        SceneKit.Sun(RoomPoints.Vec(Sun.Turn), Sun.Intensity);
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
