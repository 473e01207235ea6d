namespace Game;

/// <summary>
/// The terrace's movable things: the table with its top, and the decorations on the deck, the table and the wall, each
/// the model of its name in content/models.
/// </summary>
public static class TerraceDecorations
{
    /// <summary>The table, itself a decoration of the deck, carrying the table top surface (with a cloth that watches what stands on it).</summary>
    public static BaseSurfaceGrid Table(BaseSurfaceGrid deck)
    {
        const float height = 0.75f;
        var table = Decoration.Standing("Table", deck, new Vector3(1.5f, 0, 2.1f), new Vector3(2, height, 1), m => ModelLibrary.Model("TerraceTable").Build(m));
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
        Decoration.Standing("Potted Palm", deck, new Vector3(0.3f, 0, 3.9f), new Vector3(0.5f, 1f, 0.5f), m => ModelLibrary.Model("TerracePalm").Build(m));
        Decoration.Standing("Pouf", deck, new Vector3(0.4f, 0, 0.8f), new Vector3(0.6f, 0.4f, 0.6f), m => ModelLibrary.Model("TerracePouf").Build(m));
        Decoration.Standing("Watering Can", deck, new Vector3(4.1f, 0, 3.8f), new Vector3(0.4f, 0.35f, 0.3f), m => ModelLibrary.Model("TerraceWateringCan").Build(m));
        Decoration.Standing("Flower Crate", deck, new Vector3(3.6f, 0, 0.6f), new Vector3(0.7f, 0.4f, 0.4f), m => ModelLibrary.Model("TerraceFlowerCrate").Build(m));

        Decoration.Standing("Lantern", tableTop, new Vector3(0.2f, 0, 0.4f), new Vector3(0.25f, 0.45f, 0.25f), m => ModelLibrary.Model("TerraceLantern").Build(m));
        Decoration.Standing("Vase", tableTop, new Vector3(1f, 0, 0.3f), new Vector3(0.22f, 0.45f, 0.22f), m => ModelLibrary.Model("TerraceVase").Build(m));
        Decoration.Standing("Teapot", tableTop, new Vector3(1.5f, 0, 0.5f), new Vector3(0.35f, 0.25f, 0.25f), m => ModelLibrary.Model("TerraceTeapot").Build(m));

        Decoration.Hanging("Wall Clock", wall, new Vector3(0.3f, 1.8f, 0), new Vector3(0.5f, 0.5f, 0.06f), m => ModelLibrary.Model("TerraceWallClock").Build(m));
        Decoration.Hanging("Picture", wall, new Vector3(1.2f, 1.7f, 0), new Vector3(0.7f, 0.5f, 0.05f), m => ModelLibrary.Model("TerracePicture").Build(m));
        Decoration.Hanging("Wall Planter", wall, new Vector3(1.8f, 0.8f, 0), new Vector3(0.6f, 0.35f, 0.2f), m => ModelLibrary.Model("TerraceWallPlanter").Build(m));
    }
}
