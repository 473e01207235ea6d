namespace Game;

/// <summary>
/// The terrace: a deck laid board by board, the house wall, a table that can be moved with what stands on it,
/// decorations to arrange freely (they stay where the player leaves them, also after a restart) and two garden
/// cabinets whose doors hide what hangs inside.
/// </summary>
public static class TerraceScene
{
    public static void Build()
    {
        var camera = SceneKit.Camera(new Vector3(0, 6.4f, -5.6f), new Vector3(0, 1f, 2.9f), 58f);
        camera.Background = Color.FromHex("#BFE3F5");
        SceneKit.Sun(new Vector3(52, -35, 0), 1.05f);
        var root = SceneKit.Empty("Terrace");
        BuildShell(root.Transform);
        var deck = DecorationSurface.Flat("Deck", root.Transform, new Vector3(-2.5f, 0, 0), 5, 5);
        var wall = DecorationSurface.Wall("House wall", root.Transform, new Vector3(-2.4f, 1f, 5f), 3, 2);
        var tableTop = TerraceDecorations.Table(deck);
        TerraceDecorations.Build(deck, tableTop, wall);
        BuildCabinets(root.Transform, camera);

        var drawing = new GameObject("Drawing System").AddComponent<DrawingSystem>();
        // The finger sits near the middle of a small decoration rather than on its corner.
        drawing.offset = new Vector3(0.15f, 0, 0.15f);
        BuildHud(drawing);
    }

    private static void BuildShell(Transform root)
    {
        // The garden, the house with its trellis under the wall area, the deck's posts and rails.
        ModelLibrary.Model("TerraceHouse").Build(root);
        var boards = SceneKit.Empty("Deck Boards", root);
        var floor = boards.AddComponent<FloorAnimation>();
        floor.useLocalPosition = true;
        floor.delayBetweenTiles = 0.04f;
        // The boards are laid in the order the model lists them, row by row from the rail to the house.
        ModelLibrary.Model("DeckBoards").Build(boards.Transform);
        floor.floorTiles = [.. boards.Transform.Children.Select(t => t.GameObject)];
    }

    private static void BuildCabinets(Transform root, Camera camera)
    {
        var tools = GardenCabinet.Build("Tool Cabinet", "ToolCabinet", root, camera);
        tools.Watch<DrawerObject>();
        GardenCabinet.Hang(tools, "Trowel");
        GardenCabinet.Hang(tools, "Gloves");
        GardenCabinet.Hang(tools, "Twine");

        var seeds = GardenCabinet.Build("Seed Cupboard", "SeedCupboard", root, camera);
        // Ready from the start, so the doors shut on the seeds swallow them.
        seeds.Watch<TriggerToggle>().working = true;
        GardenCabinet.Hang(seeds, "Sunflower Seeds");
        GardenCabinet.Hang(seeds, "Tomato Seeds");

        var snap = new GameObject("Pegboard Hooks").AddComponent<DragAndSnap>();
        snap.mainCamera = camera;
        snap.gridSize = 0.1f;
    }

    private static void BuildHud(DrawingSystem drawing)
    {
        var canvas = UiKit.Canvas();
        var top = new Vector2(0.5f, 1f);
        UiKit.Panel("Title Plate", canvas.Transform, top, new Vector2(0, -110), new Vector2(560, 120), Palette.Panel).CornerRadius = 40;
        UiKit.Text("Title", canvas.Transform, top, new Vector2(0, -110), new Vector2(540, 110), "Terrace", 64f);
        UiKit.Text("Hint", canvas.Transform, top, new Vector2(0, -235), new Vector2(980, 110), "Drag the decorations onto the deck, the table and the wall. Tap a cabinet to open it.", 36f);
        UiKit.Button("Back", canvas.Transform, new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(160, 120), "", () => Loading.LoadScene(BuildList.Hub), Icons.Home).Back = BackRole.Screen;
        var caption = UiKit.Text("Caption", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(980, 90), "", 40f);
        var hud = canvas.GameObject.AddComponent<TerraceHud>();
        hud.drawing = drawing;
        hud.caption = caption;
    }
}
