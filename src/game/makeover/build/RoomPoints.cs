namespace Game;

/// <summary>Authored numbers as scene points: vectors, floor points, and view points a camera can glide to.</summary>
public static class RoomPoints
{
    public static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);

    /// <summary>A floor point (x, z) stands on the floor; a full point (x, y, z) is taken as it is.</summary>
    public static Vector3 Floor(float[] v) => v.Length == 2 ? new Vector3(v[0], 0, v[1]) : Vec(v);

    /// <summary>An empty object posed like a camera at the view: the rig glides to its position and turn.</summary>
    public static Transform View(ViewPoint view, string name, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, parent);
        go.Transform.Position = Vec(view.position);
        go.Transform.LookAt(Vec(view.lookAt));
        return go.Transform;
    }

    /// <summary>Places a model's root at its authored point and turn.</summary>
    public static void Pose(GameObject go, PlacedModelContent m, bool floorPoint = false)
    {
        go.Transform.Position = floorPoint ? Floor(m.at) : Vec(m.at);
        go.Transform.EulerAngles = new Vector3(0, m.turn, 0);
    }

    public static Color? Colour(ModelContent m) => m.color is { } hex ? Color.FromHex(hex) : null;
}
