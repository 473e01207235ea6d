namespace Game;

/// <summary>
/// The terrace (content/terrace.json): a deck laid board by board, the house wall, a table that can be moved with
/// what stands on it, decorations to arrange freely (they stay where the player leaves them, also after a restart)
/// and garden cabinets whose doors hide what hangs inside.
/// </summary>
public static class TerraceScene
{
    public static void Build()
    {
        var terrace = TerraceContent.Current;
        var camera = terrace.Camera.Build();
        terrace.Sun.Build();
        var root = SceneKit.Empty("Terrace");
        BuildShell(root.Transform, terrace);
        var deck = DecorationSurface.Flat(root.Transform, terrace.Deck);
        var wall = DecorationSurface.Wall(root.Transform, terrace.Wall);
        var tableTop = TerraceDecorations.Table(deck, terrace.Table);
        TerraceDecorations.Build(terrace.Decorations, [deck, wall, tableTop]);
        BuildCabinets(root.Transform, camera, terrace);

        var drawing = new GameObject("Drawing System").AddComponent<DrawingSystem>();
        var plate = BuildHud(drawing);
        // The house and the deck stay whole below the hint plate, whatever the window's shape and the banner showing.
        var framing = camera.GameObject.AddComponent<FramedView>();
        framing.Box = terrace.InView.Bounds;
        framing.Above = plate;
    }

    private static void BuildShell(Transform root, TerraceContent terrace)
    {
        foreach (var model in terrace.Shell)
        {
            ModelLibrary.Model(model).Build(root);
        }
        var boards = SceneKit.Empty("Deck Boards", root);
        var floor = boards.AddComponent<FloorAnimation>();
        floor.useLocalPosition = true;
        floor.delayBetweenTiles = terrace.Boards.DelayBetweenTiles;
        ModelLibrary.Model(terrace.Boards.Model).Build(boards.Transform);
        floor.floorTiles = [.. boards.Transform.Children.Select(t => t.GameObject)];
    }

    private static void BuildCabinets(Transform root, Camera camera, TerraceContent terrace)
    {
        foreach (var content in terrace.Cabinets)
        {
            var cabinet = GardenCabinet.Build(content, root, camera);
            if (content.Inside == TerraceCabinet.Swallows)
            {
                // Ready from the start, so the doors shut on what was hung in swallow it.
                cabinet.Watch<TriggerToggle>().working = true;
            }
            else
            {
                cabinet.Watch<DrawerObject>();
            }
            foreach (var thing in content.Hangs)
            {
                GardenCabinet.Hang(cabinet, thing);
            }
        }

        var snap = new GameObject("Pegboard Hooks").AddComponent<DragAndSnap>();
        snap.mainCamera = camera;
        snap.gridSize = terrace.PegGrid;
    }

    /// <summary>Builds the title, the hint and the caption; returns the hint's plate.</summary>
    private static UiRect BuildHud(DrawingSystem drawing)
    {
        var canvas = UiKit.Canvas();
        var top = new Vector2(0.5f, 1f);
        UiKit.Panel("Title Plate", canvas.Transform, top, new Vector2(0, -110), new Vector2(560, 120), Palette.Panel).CornerRadius = 40;
        UiKit.Text("Title", canvas.Transform, top, new Vector2(0, -110), new Vector2(540, 110), "Terrace", 64f);
        // The hint sits on its own plate over the sky; the view keeps the house below it.
        var plate = UiKit.Panel("Hint Plate", canvas.Transform, top, new Vector2(0, -235), new Vector2(1010, 116), Palette.Panel);
        plate.CornerRadius = 30;
        UiKit.Text("Hint", canvas.Transform, top, new Vector2(0, -235), new Vector2(980, 110), "Drag the decorations onto the deck, the table and the wall. Tap a cabinet to open it.", 36f);
        // In line with the hint plate's left edge, clear of the title plate.
        UiKit.Button("Back", canvas.Transform, new Vector2(0f, 1f), new Vector2(35, -110), new Vector2(160, 120), "", () => Loading.LoadScene(BuildList.Hub), Icons.Home).Back = BackRole.Screen;
        // White with an outline: it lies over the garden, whose beds and lawn change under it.
        var caption = UiKit.Text("Caption", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(980, 90), "", 40f, Color.White);
        caption.Outline = true;
        var hud = canvas.GameObject.AddComponent<TerraceHud>();
        hud.drawing = drawing;
        hud.caption = caption;
        return plate.Rect;
    }
}
