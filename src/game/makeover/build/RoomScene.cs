namespace Game;

/// <summary>
/// Builds a room scene from its content: the room and its objects, the makeover controller with its room, drag
/// controller and camera rig, and the display with the room's own buttons.
/// </summary>
public static class RoomScene
{
    /// <summary>Placement lines per surface: enough that every cell of the widest surface lies near one.</summary>
    private const int PlacementLines = 3;

    /// <summary>
    /// How fast a carried new item catches up with the finger: slow enough to glide, quick enough that a drop a
    /// moment after a quick drag lands on the cell instead of sending the item back to the box.
    /// </summary>
    private const float ItemFollowRate = 10f;

    /// <summary>The room's bursts start a little above the point they belong to.</summary>
    private static readonly Vector3 ParticleLift = new(0, 0.6f, 0);

    /// <summary>The builder of the room scene named <paramref name="scene"/>, for the build list.</summary>
    public static Action Builder(string scene) => () => Build(MakeoverContent.Current.Room(scene), MakeoverContent.Current.RoomsNames);

    public static GameManager Build(RoomContent room, IReadOnlyList<string> roomsNames)
    {
        var (world, spots, pictures) = RoomFrame.Build(room.shell, room.decor);
        var camera = SceneKit.Camera(RoomPoints.Vec(room.camera.position), RoomPoints.Vec(room.camera.lookAt));
        var rig = camera.GameObject.AddComponent<CameraSystem>();
        rig.isStopEdgeScrolling = true;
        var half = new Vector3(room.shell.size[0] / 2, 0, room.shell.size[1] / 2);
        rig.minBoundary = camera.Transform.Position - half;
        rig.maxBoundary = camera.Transform.Position + half;
        var views = new ViewRig(room.camera, spots);

        var host = new GameObject("GameManager");
        var gm = host.AddComponent<GameManager>();
        var drag = host.AddComponent<VELT_DragAndDrop>();
        var level = SceneKit.Empty("Room Handler").AddComponent<VELT_LevelHandler>();

        var box = RoomItems.TrashBox(RoomPoints.Floor(room.trashBox), world);
        box.GameObject.AddComponent<ScaleAnimation>();
        level.trashBox = box.GameObject;
        var drop = box.objPlacedPosition!.Position;
        for (var i = 0; i < room.trash.Count; i++)
        {
            var trash = RoomItems.Trash(room.trash[i], i, drop, world, spots);
            // The guide shows the way for one piece at a time; the next one lights up after each drop.
            trash.GetComponent<LineRenderer>()!.Enabled = i == 0;
            level.trashObjects.Add(trash.GameObject);
        }
        level.totalTrashCount = level.trashObjects.Count;
        for (var i = 0; i < room.oldItems.Count; i++)
        {
            var old = RoomItems.OldItem(room.oldItems[i], i, world, views);
            level.removeItem.Add(old.Transform.GetChild(0).GameObject);
            RemovableCue.Build(old);
        }
        level.totalRemovableCount = level.removeItem.Count;
        var buttons = SceneKit.Empty("Edit Buttons", world).AddComponent<EditButtonGroup>();
        for (var i = 0; i < room.editables.Count; i++)
        {
            var content = room.editables[i];
            var item = RoomItems.Editable(content, i, world, pictures, views, mainInterior: false);
            level.level_EditableItems.Add(item);
            buttons.items.Add(item);
        }
        level.totalEditableItemsCount = level.level_EditableItems.Count;
        level.editableItemButtonParent = buttons.GameObject;
        var delivery = DeliveryBoxBuilder.Build(room.deliveryBox, world, spots);
        delivery.GameObject.SetActive(false);
        level.levelSpawnBoxes = [delivery.GameObject];
        level.levelCameraTransforms = room.cameraPoints.Select((v, i) => (Transform?)RoomPoints.View(v, "BoxView" + i, spots)).ToArray();

        drag.levelPlacementColliders = [.. room.surfaces.Select(s => RoomFittings.Surface(s, world, PlacementLines))];
        var drawers = room.drawers.Select(d => RoomFittings.Drawer(d, world, PlacementLines)).ToList();
        drag.levelPlacementColliders.AddRange(drawers.Select(d => d.Inside));
        if (room.giftBox is { } gift)
        {
            // The gift box is offered once the delivery box has come, as a treat for finishing the looks.
            var premium = RoomFittings.GiftBox(gift, world);
            premium.GameObject.SetActive(false);
            delivery.GameObject.AddComponent<SpawnPremiumBox>().premiumbox = premium.GameObject;
        }
        ScrollingWater.Add(world);

        gm.isMainInterior = false;
        gm.isDebuggingMode = Application.IsDevelopment;
        gm.vELT_DragAndDrop = drag;
        gm.cameraSystem = rig;
        gm.rooms = level;
        gm.roomsNames = [.. roomsNames];
        gm.particles = new ParticlesUsed
        {
            clickBoopParticles = [SceneKit.Burst("Boop", world, ParticleLift, 10, 0.6f)],
            trashParticles = SceneKit.Burst("Trash Burst", box.Transform, ParticleLift, 40, 3f),
        };
        gm.completeParticle = Confetti(spots);
        drag.gM = gm;
        drag.cameraSystem = rig;
        drag.MainCamera = camera;
        drag.movementPlane = SceneLayers.MovementPlane;
        drag.avoidLayerMask = SceneLayers.Avoid;
        drag.placementLayerMask = SceneLayers.Placement;
        drag.numLines = PlacementLines;
        drag.dragableMoveSpeed = ItemFollowRate;

        var ui = MakeoverHud.Build(mainInterior: false);
        var root = ui.Transform;
        MakeoverControls.EditingBar(ui, gm, root, room.editables.Max(e => e.variants.Count), mainInterior: false);
        MakeoverControls.TrashButton(ui, gm, root);
        MakeoverControls.CompleteEditingButton(ui, gm, root);
        MakeoverControls.CameraButton(rig, root, ui.editableBar);
        MakeoverControls.NextRoomButton(ui, gm);
        Frame(camera, room.shell, root);
        Souvenirs.Room(room.shell, world, room.scene, roomsNames, ui.levelCompletePanel);
        gm.disableAllVideo = MakeoverControls.VideoHolders(root);
        gm.boxhand = MakeoverControls.HandHint("Box Hand", root, delivery.Transform, new Vector3(0, 0.9f, 0));
        if (drawers.Count > 0)
        {
            gm.doorhand = MakeoverControls.HandHint("Drawer Hand", root, drawers[0].Part.Transform, Vector3.Zero);
        }
        return gm;
    }

    /// <summary>The pieces of the display the room's floor and walls stay clear of.</summary>
    private static readonly string[] AbovePieces = ["Pause Button", "Gems", "Stars", "Gem Video", "Stage Progress", "Stage Hint"];

    private static readonly string[] BelowPieces = ["Trash Button", "Camera Button Holder"];

    private static void Frame(Camera camera, RoomShellContent shell, Transform hud)
    {
        var framing = camera.GameObject.AddComponent<RoomFraming>();
        var (x, z, h) = (shell.size[0] / 2, shell.size[1] / 2, shell.wallHeight);
        var tops = shell.walls.SelectMany(side => side switch
        {
            "back" => new[] { new Vector3(-x, h, z), new Vector3(x, h, z) },
            "left" => [new Vector3(-x, h, -z), new Vector3(-x, h, z)],
            _ => [new Vector3(x, h, -z), new Vector3(x, h, z)],
        });
        framing.Outline = [new(-x, 0, -z), new(x, 0, -z), new(-x, 0, z), new(x, 0, z), .. tops];
        List<UiRect> Pieces(string[] names) => [.. names.Select(n => hud.Find(n).Live()?.GameObject.GetComponent<UiRect>()).OfType<UiRect>()];
        framing.Above = Pieces(AbovePieces);
        framing.Below = Pieces(BelowPieces);
    }

    /// <summary>How long the finish shower and its glow stay, a little longer than the confetti falls.</summary>
    private const float ConfettiSeconds = 3f;

    // The room's finish: a shower of confetti over the middle of the room when the object is shown, with a glow
    // on the floor beneath that comes and goes with it; both are gone once the confetti has fallen.
    private static GameObject Confetti(Transform parent)
    {
        var go = SceneKit.Empty("Confetti", parent, new Vector3(0, 3.2f, 0));
        var effect = go.AddComponent<ParticleEffect>();
        effect.Count = 120;
        effect.Speed = 4.5f;
        effect.Lifetime = 2.2f;
        effect.Gravity = 2.5f;
        effect.PlayOnActivate = true;
        go.AddComponent<AutoDisable>().hidetime = ConfettiSeconds;
        var glow = ModelLibrary.Piece("FinishGlow", "Finish Glow", parent, new Vector3(0, 0.02f, 0), Vector3.One);
        glow.SetActive(false);
        go.AddComponent<AutoEnableDisable>()._object = glow;
        go.SetActive(false);
        return go;
    }
}
