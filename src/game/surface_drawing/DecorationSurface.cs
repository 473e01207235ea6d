namespace Game;

/// <summary>Builds the surfaces decorations go on: a box measured from its corner, with the collider the drag ray finds.</summary>
public static class DecorationSurface
{
    private const float Thickness = 0.1f;

    /// <summary>A floor or table top as content places it: its corner, whose height is the top's, and its cells across and deep.</summary>
    public static BaseSurfaceGrid Flat(Transform parent, TerraceSurface content) =>
        Flat(content.Name, parent, RoomPoints.Vec(content.Corner), content.Cells[0], content.Cells[1], Enum.Parse<Axis>(content.Axis));

    /// <summary>A wall area as content places it: its lower-left corner and its cells across and high.</summary>
    public static BaseSurfaceGrid Wall(Transform parent, TerraceSurface content) =>
        Wall(content.Name, parent, RoomPoints.Vec(content.Corner), content.Cells[0], content.Cells[1]);

    /// <summary>A floor or table top whose corner is at <paramref name="localCorner"/> and whose top is at that height.</summary>
    public static BaseSurfaceGrid Flat(string name, Transform parent, Vector3 localCorner, int width, int depth, Axis preferedAxis = Axis.Z)
    {
        var surface = Make(name, parent, localCorner, new Vector3Int(width, 0, depth), Orientation.Horizontal, preferedAxis);
        SceneKit.Collider(surface.GameObject, new Vector3(width / 2f, -Thickness / 2, depth / 2f), new Vector3(width, Thickness, depth));
        return surface;
    }

    /// <summary>A wall area facing the camera (towards -z), its lower-left corner at <paramref name="localCorner"/>.</summary>
    public static BaseSurfaceGrid Wall(string name, Transform parent, Vector3 localCorner, int width, int height)
    {
        var surface = Make(name, parent, localCorner, new Vector3Int(width, height, 0), Orientation.Vertical, Axis.X);
        SceneKit.Collider(surface.GameObject, new Vector3(width / 2f, height / 2f, Thickness / 2), new Vector3(width, height, Thickness));
        return surface;
    }

    private static BaseSurfaceGrid Make(string name, Transform parent, Vector3 localCorner, Vector3Int size, Orientation orientation, Axis preferedAxis)
    {
        var go = SceneKit.Empty(name, parent, localCorner);
        var surface = go.AddComponent<BaseSurfaceGrid>();
        surface.GridSize = size;
        surface.Orientation = orientation;
        surface.PreferedAxis = preferedAxis;
        return surface;
    }
}
