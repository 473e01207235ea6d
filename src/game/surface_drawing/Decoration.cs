namespace Game;

/// <summary>
/// Builds decorations for the drawing tool. A standing decoration has its origin at its back-left corner on
/// the ground and its opposite corner up, right and back; a hanging one has its origin at its top-left corner
/// against the wall and its opposite corner down, right and out. That way a placement that fits never pokes
/// over a surface's edge.
/// </summary>
public static class Decoration
{
    /// <summary>A decoration for floors and table tops; <paramref name="model"/> builds its look around the bottom centre.</summary>
    public static DrawableObject Standing(string name, BaseSurfaceGrid surface, Vector3 localCorner, Vector3 size, Action<Transform> model) =>
        Build(name, surface, localCorner, size, Orientation.Horizontal, size, new Vector3(size.X / 2, 0, size.Z / 2), model);

    /// <summary>A decoration for walls; <paramref name="model"/> builds its look around its centre.</summary>
    public static DrawableObject Hanging(string name, BaseSurfaceGrid surface, Vector3 localCorner, Vector3 size, Action<Transform> model) =>
        Build(name, surface, localCorner, size, Orientation.Vertical, new Vector3(size.X, -size.Y, -size.Z), new Vector3(size.X, -size.Y, -size.Z) / 2, model);

    private static DrawableObject Build(string name, BaseSurfaceGrid surface, Vector3 localCorner, Vector3 size, Orientation kind, Vector3 opposite, Vector3 modelAt, Action<Transform> model)
    {
        var go = SceneKit.Empty(name, surface.Transform, localCorner);
        go.Layer = DrawingLayers.Drawable;
        var drawable = go.AddComponent<DrawableObject>();
        drawable.Size = size;
        drawable.TargetSurfaceType = kind;
        drawable.defaultSurface = surface;
        drawable.Collider = SceneKit.Collider(go, opposite / 2, size);
        drawable.OppositeCorner = SceneKit.Empty("Opposite Corner", go.Transform, opposite).Transform;
        drawable.Model = SceneKit.Empty("Model", go.Transform, modelAt).Transform;
        model(drawable.Model);
        return drawable;
    }
}
