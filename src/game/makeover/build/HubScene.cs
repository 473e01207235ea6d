namespace Game;

/// <summary>
/// Builds the hub, the main interior, from its content: one big room whose sections each have old items to remove
/// and items to restyle, a padlock over every section still locked, the character and the first-run arrival.
/// </summary>
public static class HubScene
{
    /// <summary>Margin around a section's items for its locked-floor shade.</summary>
    private const float LockMargin = 1.1f;

    /// <summary>The padlock is drawn large, so it reads from the hub's far view.</summary>
    private const float PadlockScale = 2.2f;

    public static void Build() => Build(MakeoverContent.Current.Hub, MakeoverContent.Current.RoomsNames);

    public static GameManager Build(HubContent hub, IReadOnlyList<string> roomsNames)
    {
        var (world, spots, pictures) = RoomFrame.Build(hub.shell, hub.decor);
        var standing = new StandingSpot(hub.shell.size);
        for (var i = 0; i < world.ChildCount; i++)
        {
            standing.Add(world.GetChild(i).GameObject);
        }
        if (hub.terraceDoor is { } door)
        {
            var glass = ModelLibrary.Build(door.model, RoomPoints.Colour(door), parent: world, objectName: "Terrace Door");
            RoomPoints.Pose(glass, door);
            RoomItems.Fit(glass, minSize: 0.3f);
            glass.AddComponent<SceneDoor>().scene = BuildList.Terrace;
            standing.Add(glass);
        }

        Souvenirs.Hub(hub.shell, world, roomsNames);

        var host = new GameObject("GameManager");
        var gm = host.AddComponent<GameManager>();
        var drag = host.AddComponent<VELT_DragAndDrop>();
        var level = SceneKit.Empty("Home").AddComponent<VELT_LevelHandler>();
        level.isMainInterior = true;
        var views = new ViewRig(hub.camera, spots);
        var sections = new Sections[hub.sections.Count];
        var sectionViews = new Transform?[hub.sections.Count];
        var characterSpots = new Transform?[hub.sections.Count];
        for (var s = 0; s < hub.sections.Count; s++)
        {
            var content = hub.sections[s];
            var section = new Sections();
            for (var i = 0; i < content.oldItems.Count; i++)
            {
                var old = RoomItems.OldItem(content.oldItems[i], i, world, views);
                section.removeableItems.Add(old);
                standing.Add(old.GameObject);
                RemovableCue.Build(old);
            }
            for (var i = 0; i < content.editables.Count; i++)
            {
                var item = RoomItems.Editable(content.editables[i], i, world, pictures, views, mainInterior: true);
                // The star unlock shows the buttons; until then they stay hidden.
                item.editableButtons.Show(false);
                standing.Add(item.GameObject);
                section.editableItems.Add(item);
                level.editableItemsDummyList.Add(item);
            }
            section.sectionLockImage = LockPicture(content, s, world);
            sections[s] = section;
            sectionViews[s] = SceneKit.Empty("SectionView" + s, spots, RoomPoints.Vec(content.camera.position)).Transform;
            characterSpots[s] = SceneKit.Empty("SectionChr" + s, spots, RoomPoints.Vec(content.character)).Transform;
        }
        level.sections = sections;
        foreach (var section in sections)
        {
            // The section's old items are gone before its items are edited.
            var gone = section.removeableItems.Select(o => o.GameObject).ToList();
            foreach (var item in section.editableItems)
            {
                item.chrTransform = SceneKit.Empty(item.Name + "Chr", spots, standing.Beside(item.GameObject, gone)).Transform;
            }
        }

        var ui = MakeoverHud.Build(mainInterior: true);
        var points = HubTutorialBuilder.Points.FromHub(hub) with { HideDuringTutorial = [ui.GameObject] };
        var tutorial = HubTutorialBuilder.Build(points);

        gm.isMainInterior = true;
        gm.isDebuggingMode = Application.IsDevelopment;
        gm.vELT_DragAndDrop = drag;
        gm.smoothcamera = tutorial.Carrier;
        gm.cameraSystem = Rig(tutorial.Carrier, points);
        gm._chrcontroller = tutorial.Character;
        gm.ingamecharacter = tutorial.Character.GameObject;
        gm.rooms = level;
        gm.totalRooms = [level];
        gm.roomsNames = [.. roomsNames];
        gm.SectionCamPosition = sectionViews;
        gm.playersectionpos = characterSpots;
        gm.particles = new ParticlesUsed
        {
            clickBoopParticles = [SceneKit.Burst("Boop", world, Vector3.Zero, 10, 0.6f)],
        };
        drag.gM = gm;
        drag.MainCamera = tutorial.GameCamera;
        drag.movementPlane = SceneLayers.MovementPlane;
        drag.avoidLayerMask = SceneLayers.Avoid;
        drag.placementLayerMask = SceneLayers.Placement;

        var root = ui.Transform;
        var slots = hub.sections.SelectMany(s => s.editables).Max(e => e.variants.Count);
        // The bar is built last so it lies over the star and edit-unlock buttons while an item is being edited.
        MakeoverControls.HubButtons(ui, gm, root);
        MakeoverControls.EditingBar(ui, gm, root, slots, mainInterior: true);
        gm.disableAllVideo = MakeoverControls.VideoHolders(root);
        return gm;
    }

    /// <summary>
    /// The hub's camera rig rides on the carrier: it glides the view to the old item to clear next, from its near
    /// point, and W/A/S/D move it inside the same rectangle as the finger. The finger's drag is the touch control's,
    /// so the drag controller is not given the rig and a drag does not pan the view twice.
    /// </summary>
    private static CameraSystem Rig(SmoothCameraSwitch carrier, HubTutorialBuilder.Points points)
    {
        var rig = carrier.GameObject.AddComponent<CameraSystem>();
        rig.isFirstCam = true;
        rig.isStopEdgeScrolling = true;
        rig.minBoundary = new Vector3(points.CameraMin.X, 0, points.CameraMin.Y);
        rig.maxBoundary = new Vector3(points.CameraMax.X, 0, points.CameraMax.Y);
        return rig;
    }

    /// <summary>A grey shade over the section's floor with a padlock floating above it.</summary>
    private static GameObject LockPicture(SectionContent section, int index, Transform parent)
    {
        var points = section.oldItems.Select(o => RoomPoints.Vec(o.at)).Concat(section.editables.Select(e => RoomPoints.Vec(e.at))).ToList();
        var min = points.Aggregate(Vector3.Min) - new Vector3(LockMargin, 0, LockMargin);
        var max = points.Aggregate(Vector3.Max) + new Vector3(LockMargin, 0, LockMargin);
        var root = SceneKit.Empty("SectionLock" + index, parent);
        ModelLibrary.Piece("LockShade", "Shade", root.Transform, new Vector3((min.X + max.X) / 2, 0.02f, (min.Z + max.Z) / 2), new Vector3(max.X - min.X, 0.02f, max.Z - min.Z));
        var padlock = ModelLibrary.Build("Padlock", parent: root.Transform);
        padlock.Transform.Position = RoomPoints.Vec(section.lockAt);
        padlock.Transform.LocalScale = new Vector3(PadlockScale);
        padlock.AddComponent<FaceCamera>();
        padlock.AddComponent<HintPulse>();
        return root;
    }
}
