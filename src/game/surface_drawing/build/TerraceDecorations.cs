namespace Game;

/// <summary>The terrace's movable things: the table with its top, and the decorations on the deck, the table and the wall.</summary>
public static class TerraceDecorations
{
    private static readonly Color Terracotta = Color.FromHex("#D7875F");
    private static readonly Color Wood = Color.FromHex("#A1887F");

    /// <summary>The table, itself a decoration of the deck, carrying the table top surface (with a cloth that watches what stands on it).</summary>
    public static BaseSurfaceGrid Table(BaseSurfaceGrid deck)
    {
        const float height = 0.75f;
        var table = Decoration.Standing("Table", deck, new Vector3(1.5f, 0, 2.1f), new Vector3(2, height, 1), m =>
        {
            foreach (var (x, z) in new[] { (-0.9f, -0.4f), (0.9f, -0.4f), (-0.9f, 0.4f), (0.9f, 0.4f) })
            {
                SceneKit.Part("Leg", m, MeshShape.Cube, new Vector3(x, 0.35f, z), new Vector3(0.08f, 0.7f, 0.08f), Wood.Shade(0.85f));
            }
            SceneKit.Part("Board", m, MeshShape.Cube, new Vector3(0, 0.725f, 0), new Vector3(2f, 0.05f, 1f), Wood);
        });
        // The table's own box stops under its top, so the top is what a ray from above finds.
        ((BoxCollider)table.Collider!).Center = new Vector3(1, 0.35f, 0.5f);
        ((BoxCollider)table.Collider).Size = new Vector3(2, 0.7f, 1);
        var top = DecorationSurface.Flat("Table top", table.Transform, new Vector3(0, height, 0), 2, 1, Axis.X);
        top.ParentDrawabaleObject = table;
        table.Surface = top.GetComponent<Collider>();

        var clothSize = new Vector3(1.8f, 0.02f, 0.8f);
        var cloth = SceneKit.Part("Tablecloth", top.Transform, MeshShape.Cube, new Vector3(1, -0.01f, 0.5f), Vector3.One, Palette.WallRose);
        var cube = Mesh.Get(MeshShape.Cube);
        cloth.Mesh = new Mesh([.. cube.Vertices.Select(v => v * clothSize)], cube.Normals, cube.Indices, "Tablecloth");
        var checker = cloth.GameObject.AddComponent<MeshAreaAndPlacementChecker>();
        checker.boxSize = new Vector3(0.2f, 1f, 0.2f);
        checker.layerMask = DrawingLayers.DrawableMask;
        return top;
    }

    public static void Build(BaseSurfaceGrid deck, BaseSurfaceGrid tableTop, BaseSurfaceGrid wall)
    {
        Decoration.Standing("Potted Palm", deck, new Vector3(0.3f, 0, 3.9f), new Vector3(0.5f, 1f, 0.5f), m =>
        {
            SceneKit.Part("Pot", m, MeshShape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.45f, 0.4f, 0.45f), Terracotta);
            SceneKit.Part("Leaves", m, MeshShape.Sphere, new Vector3(0, 0.65f, 0), new Vector3(0.55f, 0.6f, 0.55f), Palette.Leaf);
        });
        Decoration.Standing("Pouf", deck, new Vector3(0.4f, 0, 0.8f), new Vector3(0.6f, 0.4f, 0.6f), m =>
            SceneKit.Part("Cushion", m, MeshShape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.6f), Palette.Lilac));
        Decoration.Standing("Watering Can", deck, new Vector3(4.1f, 0, 3.8f), new Vector3(0.4f, 0.35f, 0.3f), m =>
        {
            SceneKit.Part("Can", m, MeshShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.28f, 0.3f, 0.28f), Palette.Sky);
            SceneKit.Part("Spout", m, MeshShape.Cube, new Vector3(0.16f, 0.2f, 0), new Vector3(0.18f, 0.04f, 0.04f), Palette.Sky, new Vector3(0, 0, 30));
        });
        Decoration.Standing("Flower Crate", deck, new Vector3(3.6f, 0, 0.6f), new Vector3(0.7f, 0.4f, 0.4f), m =>
        {
            SceneKit.Part("Crate", m, MeshShape.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.24f, 0.4f), Wood);
            foreach (var (x, c) in new[] { (-0.2f, Palette.Pink), (0f, Palette.Sun), (0.2f, Palette.Coral) })
            {
                SceneKit.Part("Bloom", m, MeshShape.Sphere, new Vector3(x, 0.3f, 0), new Vector3(0.18f), c);
            }
        });

        Decoration.Standing("Lantern", tableTop, new Vector3(0.2f, 0, 0.4f), new Vector3(0.25f, 0.45f, 0.25f), m =>
        {
            SceneKit.Part("Glass", m, MeshShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.22f, 0.32f, 0.22f), Palette.Sun).Emission = 0.5f;
            SceneKit.Part("Cap", m, MeshShape.Cone, new Vector3(0, 0.4f, 0), new Vector3(0.25f, 0.1f, 0.25f), Palette.Text);
        });
        Decoration.Standing("Vase", tableTop, new Vector3(1f, 0, 0.3f), new Vector3(0.22f, 0.45f, 0.22f), m =>
        {
            SceneKit.Part("Vase", m, MeshShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.16f, 0.24f, 0.16f), Palette.Sky);
            SceneKit.Part("Flowers", m, MeshShape.Sphere, new Vector3(0, 0.33f, 0), new Vector3(0.22f), Palette.Pink);
        });
        Decoration.Standing("Teapot", tableTop, new Vector3(1.5f, 0, 0.5f), new Vector3(0.35f, 0.25f, 0.25f), m =>
        {
            SceneKit.Part("Pot", m, MeshShape.Sphere, new Vector3(0, 0.11f, 0), new Vector3(0.25f, 0.22f, 0.25f), Color.White);
            SceneKit.Part("Spout", m, MeshShape.Cylinder, new Vector3(0.14f, 0.12f, 0), new Vector3(0.04f, 0.12f, 0.04f), Color.White, new Vector3(0, 0, -50));
        });

        Decoration.Hanging("Wall Clock", wall, new Vector3(0.3f, 1.8f, 0), new Vector3(0.5f, 0.5f, 0.06f), m =>
        {
            SceneKit.Part("Face", m, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f), Color.White, new Vector3(90, 0, 0));
            SceneKit.Part("Hand", m, MeshShape.Cube, new Vector3(0, 0.08f, -0.04f), new Vector3(0.03f, 0.18f, 0.01f), Palette.Text);
        });
        Decoration.Hanging("Picture", wall, new Vector3(1.2f, 1.7f, 0), new Vector3(0.7f, 0.5f, 0.05f), m =>
        {
            SceneKit.Part("Frame", m, MeshShape.Cube, Vector3.Zero, new Vector3(0.7f, 0.5f, 0.05f), Wood);
            SceneKit.Part("Painting", m, MeshShape.Cube, new Vector3(0, 0, -0.03f), new Vector3(0.58f, 0.38f, 0.01f), Palette.Sky);
            SceneKit.Part("Hill", m, MeshShape.Sphere, new Vector3(0.05f, -0.12f, -0.035f), new Vector3(0.5f, 0.18f, 0.01f), Palette.Leaf);
        });
        Decoration.Hanging("Wall Planter", wall, new Vector3(1.8f, 0.8f, 0), new Vector3(0.6f, 0.35f, 0.2f), m =>
        {
            SceneKit.Part("Box", m, MeshShape.Cube, new Vector3(0, -0.06f, 0), new Vector3(0.6f, 0.22f, 0.2f), Terracotta);
            SceneKit.Part("Herbs", m, MeshShape.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.55f, 0.2f, 0.18f), Palette.Leaf);
        });
    }
}
