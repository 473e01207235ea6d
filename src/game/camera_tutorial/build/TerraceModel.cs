namespace Game;

/// <summary>
/// The welcome set at the front door on the first day: a doormat, flower tubs, a lantern and an arch of bunting and
/// balloons. It clears away once the girl has said hello and heads inside.
/// </summary>
public static class TerraceModel
{
    private static readonly Color Post = Color.FromHex("#FFF8EE");
    private static readonly Color Tub = Color.FromHex("#D9825B");
    private static readonly Color Bush = Color.FromHex("#7CB86F");
    private static readonly Color[] Flags = [Palette.Coral, Palette.Sun, Palette.Sky, Palette.Leaf, Palette.Pink, Palette.Lilac];

    /// <summary>Builds the set centred on a floor point, facing the street (-z).</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 door)
    {
        var root = SceneKit.Empty(name, parent, door);
        var t = root.Transform;
        SceneKit.Part("Mat", t, MeshShape.Cube, new Vector3(0, 0.012f, 0), new Vector3(1.3f, 0.024f, 0.8f), Palette.Coral);
        SceneKit.Part("MatEdge", t, MeshShape.Cube, new Vector3(0, 0.026f, 0), new Vector3(1.1f, 0.006f, 0.6f), Palette.Sun);
        const float halfWidth = 1.25f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * halfWidth;
            SceneKit.Part("Post", t, MeshShape.Cylinder, new Vector3(x, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), Post);
            SceneKit.Part("Tub", t, MeshShape.Cylinder, new Vector3(x + side * 0.45f, 0.22f, -0.2f), new Vector3(0.5f, 0.44f, 0.5f), Tub);
            SceneKit.Part("Bush", t, MeshShape.Sphere, new Vector3(x + side * 0.45f, 0.58f, -0.2f), new Vector3(0.6f, 0.5f, 0.6f), Bush);
            SceneKit.Part("Bloom", t, MeshShape.Sphere, new Vector3(x + side * 0.38f, 0.78f, -0.38f), new Vector3(0.16f), side < 0 ? Palette.Pink : Palette.Sun);
            for (var b = 0; b < 3; b++)
            {
                var at = new Vector3(x + side * (0.12f + 0.14f * b), 2.35f + 0.18f * (b % 2), -0.05f * b);
                var balloon = SceneKit.Part("Balloon", t, MeshShape.Sphere, at, new Vector3(0.3f, 0.36f, 0.3f), Flags[(b * 2 + (side < 0 ? 0 : 1)) % Flags.Length]);
                balloon.Emission = 0.15f;
            }
        }
        SceneKit.Part("Rope", t, MeshShape.Cylinder, new Vector3(0, 2.12f, 0), new Vector3(0.03f, halfWidth * 2, 0.03f), Post, new Vector3(0, 0, 90));
        var flags = 7;
        for (var i = 0; i < flags; i++)
        {
            var x = -halfWidth + (i + 0.5f) * (halfWidth * 2 / flags);
            SceneKit.Part("Flag", t, MeshShape.Cone, new Vector3(x, 1.96f, 0), new Vector3(0.26f, 0.3f, 0.04f), Flags[i % Flags.Length], new Vector3(180, 0, 0));
        }
        var lamp = SceneKit.Part("Lantern", t, MeshShape.Sphere, new Vector3(halfWidth + 0.15f, 1.7f, -0.12f), new Vector3(0.22f), Palette.Sun);
        lamp.Emission = 0.9f;
        return root;
    }
}
